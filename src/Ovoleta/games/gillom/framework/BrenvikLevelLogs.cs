// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom copy's level logger.</summary>
public sealed class BrenvikLevelLogs : BrenvikLevelLogsCore<GillomCopy>
{
    /// <summary>The logger's template, which the level-completed popup creates the logger from on the first win.</summary>
    public static ObjectTemplate Template { get; } = new("BrenvikLevelLogs", go => go.AddComponent<BrenvikLevelLogs>());
}
