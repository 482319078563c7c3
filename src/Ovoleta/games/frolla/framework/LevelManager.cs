using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla level-manager page and its progress model.</summary>
public sealed class LevelManager : LevelManagerCore<FrollaCopy>
{
}
