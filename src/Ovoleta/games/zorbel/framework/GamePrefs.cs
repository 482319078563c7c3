// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel settings wrapper: its keys carry "Zorbel_" once the game's pages have named it.</summary>
public sealed class GamePrefs : PrefsCore<ZorbelCopy>
{
    private GamePrefs() { }
}
