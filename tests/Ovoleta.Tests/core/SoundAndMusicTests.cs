/*
 * Runs the same sound, music and volume checks against two game copies, Pindora and Frolla. The
 * abstract generic class holds the tests, and each sealed subclass supplies its kit, clip names
 * and entry page, so a new copy needs only another subclass. Most tests open the entry page in a
 * headless host, press named buttons, then read the settings store and the list of played clips.
 * Two kinds of switch are in play: app-wide keys such as SoundsActive, and each copy's own key for
 * its boxes.
 */
using System.Numerics;
using BrenvikFrollaInAppGameEssentials;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

public sealed class PindoraSoundAndMusicTests : SoundAndMusicTests<PindoraCopy>
{
    protected override CopyKit<PindoraCopy> Kit => PindoraKit.Instance;
    protected override string MusicClip => "pindora_music";
    protected override string ClickClip => "pindora_click";
    protected override CopyEntry<PindoraCopy> Entry(Action<SettingsStore>? stored = null) => new PindoraEntry(stored: stored);
}

public sealed class FrollaSoundAndMusicTests : SoundAndMusicTests<FrollaCopy>
{
    protected override CopyKit<FrollaCopy> Kit => FrollaKit.Instance;
    protected override string MusicClip => "frolla_music";
    protected override string ClickClip => "frolla_click";
    protected override CopyEntry<FrollaCopy> Entry(Action<SettingsStore>? stored = null)
        => new(new FrollaEntryPageScene(), new FrollaLevelManagerScene(), stored: stored);
}

/// <summary>The switches, the slider, the music and the level-end sounds, run over each copy's own entry page.</summary>
public abstract class SoundAndMusicTests<TCopy> where TCopy : IEssentialsCopy
{
    protected abstract CopyKit<TCopy> Kit { get; }
    protected abstract string MusicClip { get; }
    protected abstract string ClickClip { get; }
    protected abstract CopyEntry<TCopy> Entry(Action<SettingsStore>? stored = null);

    /// <summary>
    /// Static fields of a generic class exist once per type argument, so each copy reads its own
    /// profile here.
    /// </summary>
    private static readonly CopyProfile P = TCopy.Profile;

    /// <summary>
    /// The boxes and the volume knob are reached through the options button, so tests that need
    /// them start here. The stored callback fills the settings for the page before that press.
    /// </summary>
    private CopyEntry<TCopy> Options(Action<SettingsStore>? stored = null)
    {
        var page = Entry(stored);
        page.Press("ButtonOptions");
        return page;
    }

    /// <summary>
    /// The tick is the box's first child, so reordering the children of a box would break this
    /// reading.
    /// </summary>
    private static bool Ticked(CopyEntry<TCopy> page, string box) => page.Object(box).transform.GetChild(0).gameObject.activeSelf;

    /// <summary>
    /// Columns are the rule, settings stored beforehand, the box, the number of presses, the
    /// app-wide key with its expected value, and the expected tick. A press flips the copy's own
    /// state and writes the result to the app-wide key. That is why a box still ticked while
    /// SoundsActive is 0 goes off on the first press and leaves the 0 in place.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>?, string, int, string, int, bool> Boxes => new()
    {
        { "one press switches the sounds off", null, "BUTTON_SOUND", 1, "SoundsActive", 0, false },
        { "a second press switches them on again", null, "BUTTON_SOUND", 2, "SoundsActive", 1, true },
        { "the music box keeps its own switch", null, "BUTTON_MUSIC", 1, "MusicActive", 0, false },
        { "sounds switched off by another game leave this game's box on", s => s.SetInt("SoundsActive", 0), "BUTTON_SOUND", 0, "SoundsActive", 0, true },
        { "pressing it there switches them off again", s => s.SetInt("SoundsActive", 0), "BUTTON_SOUND", 1, "SoundsActive", 0, false },
        { "a box shows its stored state", s => s.SetInt(CopyPages<TCopy>.Key("BUTTON_MUSIC"), 0), "BUTTON_MUSIC", 0, "MusicActive", 1, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_flips_the_app_wide_switch_and_shows_its_own_state(string rule, Action<SettingsStore>? stored, string box, int presses,
        string key, int value, bool ticked)
    {
        using var page = Options(stored);
        for (int i = 0; i < presses; i++) page.Press(box);
        // A missing key reads as 1, meaning switched on. The rule text serves only to name the
        // failing row.
        Assert.True(value == page.Settings.GetInt(key, 1) && ticked == Ticked(page, box), $"{rule}: {key} {page.Settings.GetInt(key, 1)}, ticked {Ticked(page, box)}");
    }

    [Fact]
    public void The_music_plays_across_the_game_s_scenes_stops_with_its_box_and_ends_at_the_hub()
    {
        // A player that follows its build-index list plays on the menu pages only (the copy's own tests say so).
        if (TCopy.Profile.MusicFollowsBuildIndex) return;
        using var page = Entry();
        page.Test.Step();
        var music = page.Object("Brenvik Music").GetComponent<AudioSource>()!;
        Assert.True(music.isPlaying);
        page.Press("ButtonOptions");
        page.Press("BUTTON_MUSIC");
        Assert.False(music.isPlaying);
        // Counted just before switching back on, so the check below proves that the clip is
        // started once more, and only once.
        int started = page.Host.Audio.Played.Count(n => n == MusicClip);
        page.Press("BUTTON_MUSIC");
        Assert.True(music.isPlaying);
        Assert.Equal(started + 1, page.Host.Audio.Played.Count(n => n == MusicClip));

        foreach (var scene in new[] { P.LevelManagerScene, P.FinishScene })
        {
            page.Host.Scenes.LoadSceneAsync(scene);
            page.Test.Steps(4);
            Assert.True(music.isPlaying, scene);
            // Being the same instance shows that the player survived the scene change; a new
            // player with the same name would fail here.
            Assert.Same(music, page.Object("Brenvik Music").GetComponent<AudioSource>());
        }
        page.Host.Scenes.LoadSceneAsync("Ovoleta First Page");
        page.Test.Steps(4);
        Assert.False(page.Shows("Brenvik Music"));
        Assert.True(music.IsDestroyed);
    }

    /// <summary>
    /// The expected percent is 50 + 100 * drag / 3.4, held to 0 through 100. A drag of 0.5 gives 50
    /// + 14.7 = 64.7, while -3 and 4 run past the ends and stop at 0 and 100.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0.5f, 64.7f)]
    [InlineData(4f, 100f)]
    public void A_dragged_knob_stays_between_the_ends_and_keeps_its_value_growing_to_the_right(float dragTo, float percent)
    {
        using var page = Options();
        var knob = page.Object("Knob");
        var start = page.Gui(knob.transform.position);
        page.Test.Platform.PressMouse(start.X, start.Y);
        // The press gets a frame of its own at the knob, so that the later move counts as a drag
        // from there.
        page.Test.Step();
        var to = page.Gui(knob.transform.position + new Vector3(dragTo, 0, 0));
        page.Test.Platform.MoveMouse(to.X, to.Y);
        page.Test.Steps(2);
        page.Test.Platform.ReleaseMouse();
        page.Test.Steps(2);
        // The knob runs 3.4 units from end to end, from 50 % in the middle.
        float stored = page.Settings.GetFloat(CopyPages<TCopy>.Key("Volume"), 50);
        // A drag that stored nothing would read back as the default 50, which no row expects.
        Assert.True(MathF.Abs(percent - stored) < 0.5f, $"{stored}");
        // The setting is kept in percent but the audio source takes 0 to 1, so 64.7 must arrive as
        // about 0.65.
        Assert.Equal(stored / 100f, page.Object("Brenvik Music").GetComponent<AudioSource>()!.volume, 2);
    }

    /// <summary>
    /// The last column lists the keys of the sounds in the order they must play. Stars beyond the
    /// number earned stay silent, and with the sounds off nothing plays even for a record win.
    /// </summary>
    public static TheoryData<string, bool, int, bool, int, string[]> Outcomes => new()
    {
        { "a win with 2 stars and no record", true, 2, false, 1, new[] { "", "Star 1", "Star 2" } },
        { "a win with 3 stars and a record", true, 3, true, 1, new[] { "", "Star 1", "Star 2", "Star 3", "New Record" } },
        { "a loss", false, 0, false, 1, new[] { "Game Over" } },
        { "a win with the sounds off", true, 3, true, 0, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_popup_plays_the_sounds_of_its_outcome_whichever_starts_first(string outcome, bool success, int stars, bool record, int soundsOn, string[] played)
    {
        using var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        t.Host.Settings.SetInt("SoundsActive", soundsOn);
        (LevelCompletedCore<TCopy>.stars, LevelCompletedCore<TCopy>.hasNewRecord, LevelCompletedCore<TCopy>.success, LevelCompletedCore<TCopy>.needToCheckNewRecord) = (stars, record, success, false);
        string[] keys = { "", "Star 1", "Star 2", "Star 3", "New Record", "Game Over" };
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Game", s =>
            {
                var panel = s.Create("LevelCompleted");
                panel.AddComponent<AudioSource>();
                var sounds = Kit.AddAudioController(panel);
                // The delay grows with the length of the key: 0.06 s for each star, 0.09 for Game
                // Over and 0.1 for New Record. The stars share one delay, yet are expected in list
                // order.
                foreach (var key in keys)
                    sounds.audioController.Add(new() { key = key, audioClip = new AudioClip("clip " + key, new float[10]), playAfterSeconds = key.Length * 0.01f });
                // Made after the sound list, so the list's start comes before the popup's.
                Kit.AddLevelCompleted(panel);
            }),
        });
        t.Steps(60);
        // The whole sequence is compared, so an extra, missing or misplaced sound fails as well.
        Assert.True(played.Select(k => "clip " + k).SequenceEqual(t.Host.Audio.Played), $"{outcome}: {string.Join(", ", t.Host.Audio.Played)}");
    }

    [Fact]
    public void A_press_bounces_the_button_whatever_the_sound_switch_and_pops_only_with_sounds_on()
    {
        using var page = Entry(stored: s => s.SetInt("SoundsActive", 0));
        var options = page.Object("ButtonOptions");
        var rest = options.transform.localScale;
        var p = page.Gui(options.transform.position);
        page.Test.Platform.PressMouse(p.X, p.Y);
        // The button is held down, not clicked, so that its shrunken scale can be seen before the
        // release lets it grow back.
        page.Test.Steps(4);
        Assert.True(options.transform.localScale.Y < rest.Y);
        Assert.DoesNotContain(ClickClip, page.Host.Audio.Played);
        page.Test.Platform.ReleaseMouse();
        page.Test.Steps(30);
        Assert.Equal(rest, options.transform.localScale);

        // The copy's own box state was never stored and so is still on, which means the next press
        // also switches the sounds off. The click is expected all the same.
        page.Settings.SetInt("SoundsActive", 1);
        page.Press("BUTTON_SOUND");
        Assert.Contains(ClickClip, page.Host.Audio.Played);
    }
}
