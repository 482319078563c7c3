/*
 * Closes the shared generic test bases over GillomCopy, since a runner can't run an abstract
 * generic class by itself. The inherited facts and theories do the testing; the classes here only
 * supply what the bases leave abstract, such as the kit, scenes, art and clip names. The type
 * argument selects the statics and the profile, so it must be the same in the base, the kit and
 * the art.
 */
using BrenvikGillomInAppGameEssentials;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.Essentials;

// The Gillom copy runs every shared framework test over its own classes, scenes and pictures.

public sealed class GillomGamePrefsTests : GamePrefsTests<GillomCopy>;

/// <summary>
/// Needs no overrides, because the type argument alone tells the inherited tests which copy to use.
/// </summary>
public sealed class GillomLevelProgressTests : LevelProgressTests<GillomCopy>;

public sealed class GillomEntryPageTests : EntryPageTests<GillomCopy>
{
    protected override CopyKit<GillomCopy> Kit => GillomKit.Instance;
    /// <summary>
    /// A new scene definition is built on each call, so tests don't share one.
    /// </summary>
    protected override SceneDefinition EntryScene() => new GillomEntryPageScene();
    protected override SceneDefinition LevelManagerScene() => new GillomLevelManagerScene();
}

public sealed class GillomGroupPagesTests : GroupPagesTests<GillomCopy>
{
    protected override SceneDefinition LevelManagerScene() => new GillomLevelManagerScene();
}

public sealed class GillomPopupRulesTests : PopupRulesTests<GillomCopy>
{
    protected override ObjectTemplate Template => TapPopup<GillomCopy>.Template;
    /// <summary>
    /// Both textures come from the same art set, closed over the same copy as the template above.
    /// </summary>
    protected override (Texture FailPanel, Texture SadCharacter) Art => (TapPopupArt<GillomCopy>.Set.FailPanel, TapPopupArt<GillomCopy>.Set.SadCharacter);
}

public sealed class GillomQuitControllerTests : QuitControllerTests<GillomCopy>
{
    protected override CopyKit<GillomCopy> Kit => GillomKit.Instance;
}

public sealed class GillomSoundAndMusicTests : SoundAndMusicTests<GillomCopy>
{
    protected override CopyKit<GillomCopy> Kit => GillomKit.Instance;
    protected override string MusicClip => "gillom_music";
    protected override string ClickClip => "gillom_click";
    protected override CopyEntry<GillomCopy> Entry(Action<SettingsStore>? stored = null)
        => new(new GillomEntryPageScene(), new GillomLevelManagerScene(), stored: stored);
}

public sealed class GillomTouchButtonsTests : TouchButtonsTests<GillomCopy>
{
    protected override CopyKit<GillomCopy> Kit => GillomKit.Instance;
    protected override SceneDefinition LevelManagerScene() => new GillomLevelManagerScene();
}

public sealed class GillomDeveloperToolsTests : DeveloperToolsTests<GillomCopy>
{
    protected override CopyKit<GillomCopy> Kit => GillomKit.Instance;
    protected override Texture BannerPicture => TapEntryArt<GillomCopy>.Atlas;
}
