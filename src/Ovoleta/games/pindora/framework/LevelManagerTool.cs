using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora level-manager scene's set-up.</summary>
public sealed class LevelManagerTool : LevelManagerToolCore<PindoraCopy>
{
}
