/*
 * Closes each generic test base over ZorbelCopy, so that xUnit finds a concrete class and runs the
 * tests it inherits. Where a base needs more than the type argument, the class overrides members
 * that hand it the kit, the scenes, the popup template, the pictures or the clip names. The test
 * steps themselves stay in the bases, so a change there reaches this copy too.
 */
using BrenvikZorbelInAppGameEssentials;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.Essentials;

// The Zorbel copy runs every shared framework test over its own classes, scenes and pictures.

public sealed class ZorbelGamePrefsTests : GamePrefsTests<ZorbelCopy>;

/// <summary>
/// The type argument is enough here: the base gets no kit or scene from this class.
/// </summary>
public sealed class ZorbelLevelProgressTests : LevelProgressTests<ZorbelCopy>;

public sealed class ZorbelEntryPageTests : EntryPageTests<ZorbelCopy>
{
    /// <summary>
    /// The kit is one shared instance, while the scene methods below build a new definition at each
    /// call.
    /// </summary>
    protected override CopyKit<ZorbelCopy> Kit => ZorbelKit.Instance;
    protected override SceneDefinition EntryScene() => new ZorbelEntryPageScene();
    protected override SceneDefinition LevelManagerScene() => new ZorbelLevelManagerScene();
}

public sealed class ZorbelGroupPagesTests : GroupPagesTests<ZorbelCopy>
{
    protected override SceneDefinition LevelManagerScene() => new ZorbelLevelManagerScene();
}

public sealed class ZorbelPopupRulesTests : PopupRulesTests<ZorbelCopy>
{
    protected override ObjectTemplate Template => TapPopup<ZorbelCopy>.Template;
    /// <summary>
    /// Both pictures come from the art set closed over ZorbelCopy, the same type argument as the
    /// template, so the popup and its expected art belong to one copy.
    /// </summary>
    protected override (Texture FailPanel, Texture SadCharacter) Art => (TapPopupArt<ZorbelCopy>.Set.FailPanel, TapPopupArt<ZorbelCopy>.Set.SadCharacter);
}

public sealed class ZorbelQuitControllerTests : QuitControllerTests<ZorbelCopy>
{
    protected override CopyKit<ZorbelCopy> Kit => ZorbelKit.Instance;
}

public sealed class ZorbelSoundAndMusicTests : SoundAndMusicTests<ZorbelCopy>
{
    protected override CopyKit<ZorbelCopy> Kit => ZorbelKit.Instance;
    protected override string MusicClip => "zorbel_music";
    protected override string ClickClip => "zorbel_click";
    /// <summary>
    /// A null callback is passed on unchanged, for tests that store nothing beforehand.
    /// </summary>
    protected override CopyEntry<ZorbelCopy> Entry(Action<SettingsStore>? stored = null)
        => new(new ZorbelEntryPageScene(), new ZorbelLevelManagerScene(), stored: stored);
}

public sealed class ZorbelTouchButtonsTests : TouchButtonsTests<ZorbelCopy>
{
    protected override CopyKit<ZorbelCopy> Kit => ZorbelKit.Instance;
    protected override SceneDefinition LevelManagerScene() => new ZorbelLevelManagerScene();
}

public sealed class ZorbelDeveloperToolsTests : DeveloperToolsTests<ZorbelCopy>
{
    protected override CopyKit<ZorbelCopy> Kit => ZorbelKit.Instance;
    protected override Texture BannerPicture => TapEntryArt<ZorbelCopy>.Atlas;
}
