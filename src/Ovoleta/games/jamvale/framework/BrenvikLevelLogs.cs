using Engine;
using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale copy's level logger.</summary>
public sealed class BrenvikLevelLogs : BrenvikLevelLogsCore<JamvaleCopy>
{
    /// <summary>The logger's template, which the level-completed popup creates the logger from on the first win.</summary>
    public static ObjectTemplate Template { get; } = new("BrenvikLevelLogs", go => go.AddComponent<BrenvikLevelLogs>());
}
