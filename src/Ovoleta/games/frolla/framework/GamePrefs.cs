using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla settings wrapper: its keys carry "Frolla_" once the game's pages have named it.</summary>
public sealed class GamePrefs : PrefsCore<FrollaCopy>
{
    private GamePrefs() { }
}
