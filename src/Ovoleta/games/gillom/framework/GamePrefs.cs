// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom settings wrapper: its keys carry "Gillom_" once the game's pages have named it.</summary>
public sealed class GamePrefs : PrefsCore<GillomCopy>
{
    private GamePrefs() { }
}
