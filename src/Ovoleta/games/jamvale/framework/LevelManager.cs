using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale level-manager page and its progress model.</summary>
public sealed class LevelManager : LevelManagerCore<JamvaleCopy>
{
}
