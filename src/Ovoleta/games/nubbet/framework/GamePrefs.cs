// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet settings wrapper: its keys carry "Nubbet_" once the game's pages have named it.</summary>
public sealed class GamePrefs : PrefsCore<NubbetCopy>
{
    private GamePrefs() { }
}
