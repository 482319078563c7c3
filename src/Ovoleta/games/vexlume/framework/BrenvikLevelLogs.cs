using Engine;
using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's level logger; its reports say whether the level was won.</summary>
public sealed class BrenvikLevelLogs : BrenvikLevelLogsCore<VexlumeCopy>
{
    /// <summary>The logger's template, which the level-completed panel creates the logger from on the first win.</summary>
    public static ObjectTemplate Template { get; } = new("BrenvikLevelLogs", go => go.AddComponent<BrenvikLevelLogs>());
}
