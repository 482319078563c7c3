// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom developer window that unlocks groups and levels.</summary>
public sealed class TestManager : TestManagerCore<GillomCopy>
{
}
