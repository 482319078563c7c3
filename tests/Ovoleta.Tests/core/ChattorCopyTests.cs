/*
 * Runs the shared framework tests against ChattorCopy by closing each generic test base over it;
 * xunit then finds the inherited test methods on these concrete classes. The overrides supply what
 * a type argument alone cannot: the kit, the scenes, the pictures and the clip names.
 */
using BrenvikChattorInAppGameEssentials;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.Essentials;

// The Chattor copy runs every shared framework test over its own classes, scenes and pictures.

public sealed class ChattorGamePrefsTests : GamePrefsTests<ChattorCopy>;

/// <summary>
/// An empty body is enough here, since the base gets all it needs from the type argument.
/// </summary>
public sealed class ChattorLevelProgressTests : LevelProgressTests<ChattorCopy>;

public sealed class ChattorEntryPageTests : EntryPageTests<ChattorCopy>
{
    protected override CopyKit<ChattorCopy> Kit => ChattorKit.Instance;
    /// <summary>
    /// A new scene definition is made on each call, so tests do not share one.
    /// </summary>
    protected override SceneDefinition EntryScene() => new ChattorEntryPageScene();
    protected override SceneDefinition LevelManagerScene() => new ChattorLevelManagerScene();
}

public sealed class ChattorGroupPagesTests : GroupPagesTests<ChattorCopy>
{
    protected override SceneDefinition LevelManagerScene() => new ChattorLevelManagerScene();
}

public sealed class ChattorPopupRulesTests : PopupRulesTests<ChattorCopy>
{
    protected override ObjectTemplate Template => TapPopup<ChattorCopy>.Template;
    /// <summary>
    /// The tuple is positional as well as named: the fail panel comes first, then the sad
    /// character.
    /// </summary>
    protected override (Texture FailPanel, Texture SadCharacter) Art => (TapPopupArt<ChattorCopy>.Set.FailPanel, TapPopupArt<ChattorCopy>.Set.SadCharacter);
}

public sealed class ChattorQuitControllerTests : QuitControllerTests<ChattorCopy>
{
    protected override CopyKit<ChattorCopy> Kit => ChattorKit.Instance;
}

public sealed class ChattorSoundAndMusicTests : SoundAndMusicTests<ChattorCopy>
{
    protected override CopyKit<ChattorCopy> Kit => ChattorKit.Instance;
    protected override string MusicClip => "chattor_music";
    protected override string ClickClip => "chattor_click";
    /// <summary>
    /// The stored action is passed on by name, and CopyEntry applies it to the settings before the
    /// host starts, so the entry page already sees those values when it loads.
    /// </summary>
    protected override CopyEntry<ChattorCopy> Entry(Action<SettingsStore>? stored = null)
        => new(new ChattorEntryPageScene(), new ChattorLevelManagerScene(), stored: stored);
}

public sealed class ChattorTouchButtonsTests : TouchButtonsTests<ChattorCopy>
{
    protected override CopyKit<ChattorCopy> Kit => ChattorKit.Instance;
    protected override SceneDefinition LevelManagerScene() => new ChattorLevelManagerScene();
}

public sealed class ChattorDeveloperToolsTests : DeveloperToolsTests<ChattorCopy>
{
    protected override CopyKit<ChattorCopy> Kit => ChattorKit.Instance;
    protected override Texture BannerPicture => TapEntryArt<ChattorCopy>.Atlas;
}
