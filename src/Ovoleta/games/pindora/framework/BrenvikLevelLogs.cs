using Engine;
using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora copy's level logger.</summary>
public sealed class BrenvikLevelLogs : BrenvikLevelLogsCore<PindoraCopy>
{
    /// <summary>The logger's template, which the level-completed popup creates the logger from on the first win.</summary>
    public static ObjectTemplate Template { get; } = new("BrenvikLevelLogs", go => go.AddComponent<BrenvikLevelLogs>());
}
