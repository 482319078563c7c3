/*
 * Puts the Nubbet copy through the shared framework tests. Each sealed class closes an abstract
 * generic base over NubbetCopy, inherits its tests, and overrides just the members through which
 * the base asks for the copy's kit, scenes, template, pictures or clip names. The test runner does
 * not run an abstract base by itself, so removing a class here silently drops its tests for this
 * copy.
 */
using BrenvikNubbetInAppGameEssentials;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.Essentials;

// The Nubbet copy runs every shared framework test over its own classes, scenes and pictures.

public sealed class NubbetGamePrefsTests : GamePrefsTests<NubbetCopy>;

public sealed class NubbetLevelProgressTests : LevelProgressTests<NubbetCopy>;

public sealed class NubbetEntryPageTests : EntryPageTests<NubbetCopy>
{
    protected override CopyKit<NubbetCopy> Kit => NubbetKit.Instance;
    protected override SceneDefinition EntryScene() => new NubbetEntryPageScene();
    protected override SceneDefinition LevelManagerScene() => new NubbetLevelManagerScene();
}

public sealed class NubbetGroupPagesTests : GroupPagesTests<NubbetCopy>
{
    protected override SceneDefinition LevelManagerScene() => new NubbetLevelManagerScene();
}

public sealed class NubbetPopupRulesTests : PopupRulesTests<NubbetCopy>
{
    protected override ObjectTemplate Template => TapPopup<NubbetCopy>.Template;
    /// <summary>
    /// The base compares these by reference with what a lost level's popup draws, so they must be
    /// the very textures the template uses, not equal copies.
    /// </summary>
    protected override (Texture FailPanel, Texture SadCharacter) Art => (TapPopupArt<NubbetCopy>.Set.FailPanel, TapPopupArt<NubbetCopy>.Set.SadCharacter);
}

public sealed class NubbetQuitControllerTests : QuitControllerTests<NubbetCopy>
{
    protected override CopyKit<NubbetCopy> Kit => NubbetKit.Instance;
}

public sealed class NubbetSoundAndMusicTests : SoundAndMusicTests<NubbetCopy>
{
    protected override CopyKit<NubbetCopy> Kit => NubbetKit.Instance;
    protected override string MusicClip => "nubbet_music";
    protected override string ClickClip => "nubbet_click";
    /// <summary>
    /// The action is passed by name because width and height come before it in the constructor and
    /// keep their defaults here.
    /// </summary>
    protected override CopyEntry<NubbetCopy> Entry(Action<SettingsStore>? stored = null)
        => new(new NubbetEntryPageScene(), new NubbetLevelManagerScene(), stored: stored);
}

public sealed class NubbetTouchButtonsTests : TouchButtonsTests<NubbetCopy>
{
    protected override CopyKit<NubbetCopy> Kit => NubbetKit.Instance;
    protected override SceneDefinition LevelManagerScene() => new NubbetLevelManagerScene();
}

public sealed class NubbetDeveloperToolsTests : DeveloperToolsTests<NubbetCopy>
{
    protected override CopyKit<NubbetCopy> Kit => NubbetKit.Instance;
    protected override Texture BannerPicture => TapEntryArt<NubbetCopy>.Atlas;
}
