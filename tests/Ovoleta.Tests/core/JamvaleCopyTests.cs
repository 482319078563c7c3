using BrenvikInApp_Jamvale;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Jamvale;

namespace Ovoleta.Tests.Essentials;

// The Jamvale copy runs the shared framework tests that hold for every copy over its own classes, scenes and
// pictures; its twenty-level season groups, its pages without a how-to-play step and its Back to the hub have
// tests of their own (JamvaleMenuTests).

public sealed class JamvaleGamePrefsTests : GamePrefsTests<JamvaleCopy>;

public sealed class JamvaleEntryPageTests : EntryPageTests<JamvaleCopy>
{
    protected override CopyKit<JamvaleCopy> Kit => JamvaleKit.Instance;
    protected override SceneDefinition EntryScene() => new JamvaleEntryPageScene();
    protected override SceneDefinition LevelManagerScene() => new JamvaleLevelManagerScene();
}

public sealed class JamvalePopupRulesTests : PopupRulesTests<JamvaleCopy>
{
    protected override ObjectTemplate Template => JamvalePopup.Template;
    protected override (Texture FailPanel, Texture SadCharacter) Art => (JamvaleLevelEndArt.FailPanel, JamvaleLevelEndArt.SadCar);
}

public sealed class JamvaleSoundAndMusicTests : SoundAndMusicTests<JamvaleCopy>
{
    protected override CopyKit<JamvaleCopy> Kit => JamvaleKit.Instance;
    protected override string MusicClip => "jamvale_menu_music";
    protected override string ClickClip => "jamvale_menu_click";
    protected override CopyEntry<JamvaleCopy> Entry(Action<SettingsStore>? stored = null)
        => new(new JamvaleEntryPageScene(), new JamvaleLevelManagerScene(), stored: stored);
}

public sealed class JamvaleDeveloperToolsTests : DeveloperToolsTests<JamvaleCopy>
{
    protected override CopyKit<JamvaleCopy> Kit => JamvaleKit.Instance;
    protected override Texture BannerPicture => JamvaleMenuArt.Atlas;
}
