// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom level-manager scene's set-up.</summary>
public sealed class LevelManagerTool : LevelManagerToolCore<GillomCopy>
{
}
