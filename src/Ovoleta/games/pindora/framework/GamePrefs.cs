using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora settings wrapper: its keys carry "Pindora_" once the game's pages have named it.</summary>
public sealed class GamePrefs : PrefsCore<PindoraCopy>
{
    private GamePrefs() { }
}
