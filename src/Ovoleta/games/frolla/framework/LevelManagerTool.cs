using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla level-manager scene's set-up.</summary>
public sealed class LevelManagerTool : LevelManagerToolCore<FrollaCopy>
{
}
