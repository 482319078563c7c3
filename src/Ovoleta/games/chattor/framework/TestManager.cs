// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>The Chattor developer window that unlocks groups and levels.</summary>
public sealed class TestManager : TestManagerCore<ChattorCopy>
{
}
