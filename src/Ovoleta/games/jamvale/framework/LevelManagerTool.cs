using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale level-manager scene's set-up.</summary>
public sealed class LevelManagerTool : LevelManagerToolCore<JamvaleCopy>
{
}
