using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Essentials;

/// <summary>A headless host that starts on the real Pindora entry page.</summary>
public sealed class PindoraEntry(int width = 640, int height = 960, Action<SettingsStore>? stored = null, Action<TestHost>? before = null,
    SceneDefinition? first = null)
    : CopyEntry<PindoraCopy>(new PindoraEntryPageScene(), new PindoraLevelManagerScene(), width, height, stored, before, first);
