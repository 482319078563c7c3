// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom level-manager page and its progress model.</summary>
public sealed class LevelManager : LevelManagerCore<GillomCopy>
{
}
