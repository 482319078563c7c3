/*
 * Runs the shared page host on Pindora's level manager scene and narrows Manager to Pindora's own
 * LevelManager, or null when there is none.
 */
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Tests.Essentials;

/// <summary>A headless host for the Pindora framework pages.</summary>
public sealed class PindoraPages(SceneDefinition? first = null, int width = 640, int height = 960, Action<SettingsStore>? stored = null)
    : CopyPages<PindoraCopy>(new PindoraLevelManagerScene(), first, width, height, stored)
{
    public new LevelManager? Manager => LevelManager.instance as LevelManager;
}
