using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale settings wrapper: its keys carry "Jamvale_" once the game's pages have named it.</summary>
public sealed class GamePrefs : PrefsCore<JamvaleCopy>
{
    private GamePrefs() { }
}
