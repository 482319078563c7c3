// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>The Chattor settings wrapper: its keys carry "Chattor_" once the game's pages have named it.</summary>
public sealed class GamePrefs : PrefsCore<ChattorCopy>
{
    private GamePrefs() { }
}
