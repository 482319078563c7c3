using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora level-manager page and its progress model.</summary>
public sealed class LevelManager : LevelManagerCore<PindoraCopy>
{
}
