/*
 * Drives the whole racer scene headless through RacerHost: the block generator and its sections,
 * the game states from menus to crash, credits and records, ads, the Escape key, music, the screen
 * stack and the ship's steering. Tests act as a player would, by buttons, keys and touches, or
 * call the manager directly, and then step or wait for a state. Credits of a run are kept apart
 * from the stored total until the player leaves the run, and many checks hang on that. Waits for
 * fades matter, since a screen is shown some frames after the state has changed.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Racing.SpaceRacer;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Games.Racing.SpaceRacer;

/// <summary>The racer's controller, generator, ship and displays in the real scene, headless.</summary>
[Collection("Space racer")]
public class RaceTests
{
    [Fact]
    public void The_generator_lays_25_blocks_in_the_first_tick_and_never_holds_more_than_30()
    {
        using var h = new RacerHost();
        h.StartRace();
        // Starting the game again clears the blocks and only marks the work to do; the laying
        // itself waits for the next step.
        h.Level.StartGame();
        Assert.Empty(h.Level.blocks);
        h.Step();
        Assert.Equal(25, h.Level.blocks.Count);
        // The 25 blocks are five rows of five, so every fifth one begins a row. Adding the
        // distance already flown undoes the scroll of the first step and gives the rows' starting
        // depths, 64 apart.
        Assert.Equal(new[] { 0f, 64, 128, 192, 256 }, h.Level.blocks.Where((_, i) => i % 5 == 0).Select(b => MathF.Round(b.position.Z + h.Level.TotalDistance)).Distinct().Take(5));
        h.Ship.aisteer = true;
        // Steering hard to one side all the time drives the sideways scroll through its wrap again
        // and again, which the range check below depends on.
        h.Ship.aisteering = 1;
        h.Ship.isInvincible = true;
        for (int i = 0; i < 400; i++)
        {
            h.Step();
            h.Ship.isInvincible = true;
            Assert.InRange(h.Level.blocks.Count, 25, 30);
            Assert.InRange(h.Level.currentScrollX, 0, 63.9999f);
        }
    }

    /// <summary>
    /// Whole blocks of 64 are taken off or added until the offset lies from 0 up to, but not
    /// including, 64: 130 - 128 = 2 and -1 + 64 = 63.
    /// </summary>
    public static TheoryData<float, float> Wraps() => new() { { -1, 63 }, { 64, 0 }, { 130, 2 }, { -128, 0 }, { 10, 10 } };

    [Fact]
    public void A_rows_obstacles_join_the_physics_world_as_they_near_the_ship_not_when_laid_at_the_horizon()
    {
        using var h = new RacerHost(seed: 3);
        h.StartRace();
        h.Ship.aisteer = true;
        h.Ship.isInvincible = true;
        var physics = Physics3D.For(h.Host);
        int laidRows = 0;
        for (int i = 0; i < 600; i++)
        {
            float before = h.Level.currentScrollPos;
            h.Ship.aisteering = SpaceRacerAutoPilot.Steer(physics, h.Ship);
            h.Step();
            h.Ship.isInvincible = true;
            // The scroll position falls as the ship flies and jumps up when a new row is laid, so
            // a rise of more than 1 marks that frame.
            bool laid = h.Level.currentScrollPos > before + 1;
            // The depth that must be solid grows with the speed: at 80 it is 88 units, and it is
            // never less than 48.
            float reach = MathF.Max(40, h.Ship.Speed) + 8;
            foreach (var block in h.Level.blocks)
            {
                if (block.gameObject.GetComponent<ObstacleColliders>() is not { } obstacles) continue;
                float near = block.position.Z;
                // What the look-ahead can reach is in the world: a ray from above meets each obstacle.
                if (near < reach && near + LevelXManager.kBlockSize > 0)
                    foreach (var c in obstacles.Colliders)
                    {
                        // The ray starts 40 above the obstacle's centre and is 60 long, so it runs
                        // 20 past the centre. It has to meet this very collider first, which also
                        // shows that the body stands in the right place.
                        var top = c.transform.position + new Vector3(0, 40, 0);
                        Assert.True(physics.Raycast(top, -Vector3.UnitY, out var hit, 60) && hit.collider == c,
                            $"{c.name} of {block.name} {near:0} ahead is not in the physics world");
                    }
            }
            if (!laid) continue;
            laidRows++;
            // The row just laid at the horizon has built no bodies (its rings keep theirs).
            foreach (var block in h.Level.blocks.TakeLast(h.Level.RowBlocks))
                if (block.gameObject.GetComponent<ObstacleColliders>() is { } obstacles)
                    Assert.All(obstacles.Colliders, c => Assert.False(c.enabled, $"{c.name} of the row laid at {block.position.Z:0}"));
        }
        // 600 steps at 80 units a second cover about 800 units, some twelve rows of 64. The lower
        // limit makes sure that the checks on new rows really ran.
        Assert.True(laidRows >= 5, $"only {laidRows} rows laid");
    }

    [Theory]
    [MemberData(nameof(Wraps))]
    public void The_sideways_offset_wraps_into_one_block(float x, float wrapped) => Assert.Equal(wrapped, LevelXManager.Wrap(x), 4);

    [Fact]
    public void A_sequence_gives_its_first_template_one_row_less_and_ends_on_the_first_again()
    {
        using var h = new RacerHost();
        var s = h.Host.CreateObject("Seq").AddComponent<SectionSequence>();
        var t = new[] { "A", "B", "C", "D" }.Select(n => new ObjectTemplate(n, _ => { })).ToArray();
        s.blockSequence = t;
        var rows = new List<string>();
        // The index is read after each call, so the text shows which template each row used. The
        // first gets two rows, the others three, and a single row of the first completes the
        // sequence.
        while (!s.IsCompleted) { s.StartNewBlockRow(0); rows.Add(t[s.sequenceIndex].Name); }
        Assert.Equal("AABBBCCCDDDA", string.Concat(rows));
        // Without the reset the sequence would still count as completed and the second loop would
        // not run at all.
        s.Reset();
        s.blockSequence = t[..2];
        rows.Clear();
        while (!s.IsCompleted) { s.StartNewBlockRow(0); rows.Add(t[s.sequenceIndex].Name); }
        Assert.Equal("AABBBA", string.Concat(rows));
    }

    [Fact]
    public void A_random_row_is_shifted_by_a_multiple_of_four_from_minus_32_to_28_or_not_at_all()
    {
        using var h = new RacerHost();
        var s = h.Host.CreateObject("Rnd").AddComponent<RandomSection>();
        var offsets = new HashSet<float>();
        for (int i = 0; i < 400; i++) { s.StartNewBlockRow(0); offsets.Add(s.rowXOffset); }
        Assert.All(offsets, o => { Assert.Equal(0, o % 4); Assert.InRange(o, -32, 28); });
        // From -32 to 28 in steps of 4 there are 60 / 4 + 1 = 16 offsets. In 400 draws each of
        // them is all but certain to turn up.
        Assert.Equal(16, offsets.Count);
        s.randomizeXPosition = false;
        s.StartNewBlockRow(0);
        Assert.Equal(0, s.rowXOffset);
    }

    [Fact]
    public void The_menus_scroll_at_20_and_paused_or_dead_nothing_moves()
    {
        using var h = new RacerHost();
        h.StepUntil(() => h.Manager.state == GameState.InMenus, 30, "menus");
        float d = h.Level.TotalDistance;
        h.Step(60);
        Assert.Equal(20, h.Level.TotalDistance - d, 0);
        // The menus scroll through section 0, which a race leaves out by starting at section 1.
        Assert.Equal(0, h.Level.currentSection);
        h.StartRace();
        Assert.Equal(1, h.Level.startSectionIndex);
        h.Manager.PauseGame();
        d = h.Level.TotalDistance;
        h.Step(30);
        // The distances are compared exactly, since a time scale of 0 must not let even a
        // rounding's worth of movement through.
        Assert.Equal(d, h.Level.TotalDistance);
        Assert.Equal(0, h.Host.Time.timeScale);
        Assert.Equal(GameState.Paused, h.Manager.state);
        h.Manager.ResumeGame();
        h.Step(2);
        Assert.True(h.Level.TotalDistance > d);
    }

    [Fact]
    public void A_crash_with_a_continue_offers_it_and_the_continued_run_ends_at_the_next_crash()
    {
        using var h = new RacerHost();
        h.StartRace();
        h.Step(40);
        h.CrashNow();
        Assert.False(h.Ship.gameObject.activeSelf);
        Assert.Equal(0, h.Ship.Speed);
        Assert.True(h.Ship.isInvincible);
        // With a continue left the state stays Playing although the ship is gone; it becomes Dead
        // only at a crash that cannot be continued.
        Assert.Equal(GameState.Playing, h.Manager.state);
        // The result screen comes up some time after the crash, so the test waits before it looks
        // at the offer.
        h.Step(100);
        Assert.Same(h.Manager.restartMenu, h.Manager.menuSystem!.CurrentScreen);
        Assert.True(h.Manager.menuSystem.ContinueButton!.activeSelf);
        Assert.Equal("1x Continue", h.Manager.continueButtonText!.text);
        float distance = h.Level.TotalDistance;

        h.Manager.OnContinuePressed();
        h.StepUntil(() => h.Ship.gameObject.activeSelf, 120, "the continued run");
        Assert.Equal(0, h.Manager.continueamount);
        Assert.Equal(0, h.Ship.continueamount);
        // The run goes on from the distance it had reached, with the speed back at 80.
        Assert.True(h.Level.TotalDistance >= distance);
        Assert.Equal(80, h.Ship.Speed);
        h.Step(40);
        h.CrashNow();
        // The single continue is used up, so this crash ends the run, and the same screen must now
        // come without its continue button.
        Assert.Equal(GameState.Dead, h.Manager.state);
        Assert.True(h.Ship.crashed);
        h.Step(100);
        Assert.False(h.Manager.menuSystem.ContinueButton.activeSelf);
        Assert.Same(h.Manager.restartMenu, h.Manager.menuSystem.CurrentScreen);
        Assert.True(h.Settings.GetFloat(GameSpaceRacerManager.prefsdistance) >= h.Level.TotalDistance - 0.001f);
    }

    /// <summary>The shown button of that name (the menus share some names), tapped where it is.</summary>
    private static void TapButton(RacerHost h, string name)
    {
        var button = h.Host.FindAll(name).First(b => b.activeInHierarchy);
        h.Test.TapOn(button);
    }

    /// <summary>A run that has won 8 credits (5 at 1.5 times, rounded up) over a stored 10.</summary>
    private static RacerHost RunWithCredits()
    {
        // The stored total has to be written before the scene starts.
        var h = new RacerHost(s => s.SetInt("SpaceRacer_Credits", 10));
        h.StartRace();
        GameSpaceRacerManager.SetCreditMultiplier(1.5f);
        GameSpaceRacerManager.AwardCredits(5, 0);
        Assert.Equal(8, GameSpaceRacerManager.CreditsThisRace);
        return h;
    }

    /// <summary>That run ended by a crash, on its result screen.</summary>
    private static RacerHost CrashedWithCredits()
    {
        var h = RunWithCredits();
        h.Step(40);
        // With no continue left, the crash leads straight to Dead.
        h.Ship.continueamount = 0;
        h.CrashNow();
        Assert.Equal(GameState.Dead, h.Manager.state);
        // The screen must be active and almost fully faded in, so that the taps that follow land
        // on buttons that are shown.
        h.StepUntil(() => h.Manager.restartMenu!.gameObject.activeSelf && h.Manager.restartMenu.canvasGroup!.alpha > 0.99f, 200, "the result screen");
        // The crash alone banks nothing: the 8 credits wait until the player leaves the result
        // screen.
        Assert.Equal(10, GameSpaceRacerManager.TotalCredits);
        return h;
    }

    private const string PauseHome = "Home from the pause menu of a run";

    /// <summary>
    /// These texts are also the cases of the switch in the test below. The pause way has no case of
    /// its own and is handled by the default, so a new text without a case would end up there too.
    /// </summary>
    public static TheoryData<string> WaysOut => new()
    {
        "Menu, then Play", "Again", "Shop, then Back and Again", "Home", "the Back key", PauseHome,
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_of_a_run_banks_its_credits_once(string way)
    {
        // Only the way through the pause menu starts from a run still going; the others begin on
        // the result screen.
        using var h = way == PauseHome ? RunWithCredits() : CrashedWithCredits();
        bool toHub = false;
        switch (way)
        {
            case "Menu, then Play":
                TapButton(h, SpaceRacerScreens.MainMenuName);
                h.StepUntil(() => h.Manager.state == GameState.InMenus, 120, "the menus");
                // The credits are banked on reaching the menus, and the final check after Play
                // shows that the next run does not bank them again.
                Assert.Equal(18, GameSpaceRacerManager.TotalCredits);
                Assert.Equal(1, h.Manager.creditMultiplier);
                h.StepUntil(() => h.Manager.mainMenu!.canvasGroup!.alpha > 0.99f, 120, "the main menu");
                TapButton(h, SpaceRacerScreens.PlayName);
                h.StepUntil(() => h.Manager.state == GameState.Playing, 120, "the next run");
                break;
            case "Again":
                TapButton(h, SpaceRacerScreens.RestartName);
                h.StepUntil(() => h.Manager.state == GameState.Playing, 120, "the next run");
                break;
            case "Shop, then Back and Again":
                TapButton(h, SpaceRacerScreens.StoreName);
                // Opening the shop already banks the run, so the new credits count there; Back and
                // Again must then add nothing.
                Assert.Equal(18, GameSpaceRacerManager.TotalCredits);
                h.StepUntil(() => h.Manager.storeMenu!.canvasGroup!.alpha > 0.99f, 120, "the shop");
                TapButton(h, SpaceRacerScreens.BackName);
                h.StepUntil(() => h.Manager.restartMenu!.canvasGroup!.alpha > 0.99f, 120, "the result screen again");
                TapButton(h, SpaceRacerScreens.RestartName);
                h.StepUntil(() => h.Manager.state == GameState.Playing, 120, "the next run");
                break;
            case "Home":
                TapButton(h, SpaceRacerScreens.HomeName);
                toHub = true;
                break;
            case "the Back key":
                h.Test.PressAndRelease(Key.Escape);
                toHub = true;
                break;
            default:
                // The first Escape only pauses; the Home button of the pause menu is what leaves.
                h.Test.PressAndRelease(Key.Escape);
                Assert.Equal(GameState.Paused, h.Manager.state);
                h.StepUntil(() => h.Manager.pauseMenu!.canvasGroup!.alpha > 0.99f, 120, "the pause menu");
                TapButton(h, SpaceRacerScreens.HomeName);
                toHub = true;
                break;
        }
        if (toHub) h.StepUntil(() => h.Test.ActiveScene == RacerHost.Hub, 300, "the hub");
        else Assert.Equal(0, h.Manager.creditsThisRace);
        // 10 stored and 8 won make 18. Credits lost on the way out would leave 10, and credits
        // banked twice would give 26.
        Assert.Equal(18, h.Settings.GetInt("SpaceRacer_Credits"));
    }

    [Fact]
    public void The_first_race_gives_no_record_notice_but_stores_the_record_and_a_later_one_notices_once()
    {
        using var h = new RacerHost();
        h.StartRace();
        // With no record stored, the run starts as if the record were already broken. That holds
        // the notice back, while the record itself is still stored and grows with the distance.
        Assert.True(h.Manager.brokenRecord);
        h.Ship.isInvincible = true;
        h.Step(30);
        Assert.Equal(h.Level.TotalDistance, GameSpaceRacerManager.RecordDistance);
        Assert.NotEqual("NEW RECORD!", h.Manager.infoPopup!.text!.text);
        var hud = h.Manager.menuSystem!.HUD!;
        Assert.Equal(HUD.Meters(h.Level.TotalDistance), hud.distanceText!.text);
        Assert.Equal(HUD.Meters(GameSpaceRacerManager.RecordDistance), hud.recordText!.text);
        Assert.Equal("1", hud.lifesText!.text);
        // Metres are rounded up, so 12.1 reads as 13.
        Assert.Equal("13m", HUD.Meters(12.1f));

        h.Manager.OnShowMainMenu();
        h.StepUntil(() => h.Manager.state == GameState.InMenus, 120, "menus");
        // The record is set between two runs because a run takes its target when it starts. 40
        // units are flown in about half a second, well inside the wait below.
        h.Settings.SetFloat("SpaceRacer_Record", 40);
        h.StartRace();
        Assert.False(h.Manager.brokenRecord);
        Assert.Equal(40, h.Manager.targetDistance);
        h.StepUntil(() => h.Manager.brokenRecord, 120, "the record passed");
        Assert.Equal("NEW RECORD!", h.Manager.infoPopup.text.text);
        Assert.True(h.Manager.infoPopup.isShowing);
        h.Step(5);
        // Once passed, the record moves along with the distance instead of staying at the value
        // that broke it.
        Assert.Equal(h.Level.TotalDistance, GameSpaceRacerManager.RecordDistance);
    }

    [Fact]
    public void Continue_asks_for_an_instant_ad_and_the_run_goes_on_only_with_the_answer()
    {
        using var h = new RacerHost(ads: true);
        h.StartRace();
        h.Step(40);
        h.CrashNow();
        h.Step(100);
        h.Manager.OnContinuePressed();
        // Two seconds without an answer must not bring the ship back; the run waits for as long as
        // the ad does.
        h.Step(120);
        Assert.Equal(new[] { "BrenvikShowVideoAdInstant" }, h.Ads!.Requests);
        Assert.False(h.Ship.gameObject.activeSelf);
        h.Ads.Answer();
        h.StepUntil(() => h.Ship.gameObject.activeSelf, 120, "the continued run");
        h.Step(40);
        h.CrashNow();
        h.Step(100);
        h.Manager.OnReStartGamePressed();
        // Starting over asks for the ordinary ad, not the instant one used for a continue.
        Assert.Equal("BrenvikShowVideoAd", h.Ads.Requests[^1]);
        // What happens after an ad is kept in this text. With it empty, the finished ad has
        // nothing to carry out, so the state stays Dead.
        h.Manager.DoAfterAD = "";
        h.Manager.BrenvikVideoAdFinished(true);
        h.Step(120);
        Assert.Equal(GameState.Dead, h.Manager.state);
    }

    [Fact]
    public void Escape_pauses_a_run_and_leaves_for_the_hub_from_the_pause_menu()
    {
        using var h = new RacerHost();
        h.StartRace();
        h.Test.PressAndRelease(Key.Escape);
        // The same key means two things: in a run it pauses and stays in the scene, and only a
        // press on the pause menu leaves.
        Assert.Equal(GameState.Paused, h.Manager.state);
        Assert.Equal(SpaceRacerScene.SceneName, h.Test.ActiveScene);
        h.Step(30);
        Assert.True(h.Manager.pauseMenu!.gameObject.activeSelf);
        h.Test.PressAndRelease(Key.Escape);
        h.StepUntil(() => h.Test.ActiveScene == RacerHost.Hub, 300, "the hub");
    }

    [Fact]
    public void Escape_on_the_result_screen_of_a_crash_with_a_continue_left_leaves_for_the_hub_with_the_credits_banked()
    {
        using var h = RunWithCredits();
        h.Step(40);
        // RunWithCredits leaves the continue in place, so the state is still Playing after this
        // crash. Escape must go by the screen that is shown and leave, where going by the state
        // would pause.
        h.CrashNow();
        h.StepUntil(() => h.Manager.restartMenu!.gameObject.activeSelf && h.Manager.restartMenu.canvasGroup!.alpha > 0.99f, 200, "the result screen");
        Assert.True(h.Manager.menuSystem!.ContinueButton!.activeSelf);
        h.Test.PressAndRelease(Key.Escape);
        Assert.NotEqual(GameState.Paused, h.Manager.state);
        Assert.False(h.Manager.pauseMenu!.gameObject.activeSelf);
        h.StepUntil(() => h.Test.ActiveScene == RacerHost.Hub, 300, "the hub");
        Assert.Equal(18, h.Settings.GetInt("SpaceRacer_Credits"));
    }

    [Fact]
    public void Escape_on_the_main_menu_leaves_for_the_hub()
    {
        using var h = new RacerHost();
        h.StepUntil(() => h.Manager.state == GameState.InMenus, 30, "menus");
        h.Test.PressAndRelease(Key.Escape);
        h.StepUntil(() => h.Test.ActiveScene == RacerHost.Hub, 300, "the hub");
    }

    [Fact]
    public void A_quick_resume_ends_the_music_fade_so_the_music_plays_on()
    {
        using var h = new RacerHost();
        h.StartRace();
        var music = SoundManager.soundMan!.musicAudio!;
        h.Manager.PauseGame();
        // Ten steps are partway into the fade, so the resume below meets a fade that is still
        // running.
        h.Step(10);
        Assert.True(music.volume < 1);
        h.Manager.ResumeGame();
        // A fade that was not ended would have reached 0 within these 60 steps and paused the
        // music.
        h.Step(60);
        Assert.Equal(1, music.volume);
        Assert.False(SoundManager.soundMan.musicPaused);
        h.Manager.PauseGame();
        // Left alone, the fade finishes within 40 steps: the volume is 0 and the music itself is
        // paused.
        h.Step(40);
        Assert.True(SoundManager.soundMan.musicPaused);
        Assert.Equal(0, music.volume);
    }

    [Fact]
    public void The_screen_stack_warns_on_a_missing_screen_and_an_empty_stack_calls_nothing_back()
    {
        using var h = new RacerHost();
        var menus = h.Manager.menuSystem!;
        // Showing a null screen must be survived, and the stack is then emptied so that the
        // callbacks below meet an empty one.
        menus.ShowScreen(null, 0, null);
        menus.ExitAll(0, null);
        bool called = false;
        menus.ExitAll(0, () => called = true);
        menus.GoBack(0, () => called = true);
        Assert.False(called);
        Assert.Null(menus.CurrentScreen);
        // With a fade time of 0 the screen is fully shown and the callback made within the call,
        // with no step between.
        menus.ShowScreen(h.Manager.mainMenu, 0, () => called = true);
        Assert.True(called && h.Manager.mainMenu!.canvasGroup!.alpha == 1);
        menus.ShowScreen(h.Manager.storeMenu, 0, null);
        menus.GoBack(0, null);
        // Going back uncovers the screen beneath the shop and switches the shop's object off.
        Assert.Same(h.Manager.mainMenu, menus.CurrentScreen);
        Assert.False(h.Manager.storeMenu!.gameObject.activeSelf);
    }

    /// <summary>
    /// The middle of the window already belongs to the right half: a touch at exactly 0.5 steers
    /// right.
    /// </summary>
    public static TheoryData<float?, Key, float> Inputs() => new()
    {
        // touch x as a share of the width (none: no touch), key held, input
        { null, Key.None, 0 },
        { 0.25f, Key.None, -1 },
        { 0.5f, Key.None, 1 },
        { null, Key.Left, -1 },
        { null, Key.Right, 1 },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void The_handheld_ship_steers_by_the_windows_halves_and_the_arrow_keys(float? touch, Key key, float input)
    {
        using var h = new RacerHost();
        h.StartRace();
        // The share is turned into pixels of a window 960 wide, so 0.25 is 240 and 0.5 is 480.
        if (touch is { } x) h.Test.Platform.PressMouse(960 * x, 300);
        if (key != Key.None) h.Test.Platform.PressKey(key);
        h.Step();
        Assert.Equal(input, h.Ship.GetSteerInput());
    }

    [Fact]
    public void Steering_is_smoothed_the_cast_follows_the_speed_and_speed_ups_are_lost_on_reset()
    {
        using var h = new RacerHost();
        h.StartRace();
        h.Ship.isInvincible = true;
        h.Ship.aisteer = true;
        h.Ship.aisteering = 1;
        // The smoothing starts from the current value, so it is set to 0 to make the result of one
        // step predictable: about 1.333.
        h.Ship.steer = 0;
        h.Step();
        Assert.Equal(8 * 10 / 60f, h.Ship.steer, 3);
        // The cast grows with the way flown in a frame: at 80 units a second and 1/60 s it is
        // 1.667 + 1 = 2.667. The 1 remains when no time passes.
        Assert.Equal(1.25f * 80 / 60 + 1, h.Ship.CastLength(1 / 60f), 4);
        Assert.Equal(1, h.Ship.CastLength(0), 4);
        var speedUp = h.Host.FindObjectOfType<SpeedIncreaser>()!;
        speedUp.OnSectionStarted();
        speedUp.OnSectionStarted();
        // Two speed-ups of a tenth build on each other: 80, then 88, then 96.8. The reset drops
        // both at once.
        Assert.Equal(96.8f, h.Ship.Speed, 3);
        h.Ship.Reset();
        Assert.Equal(80, h.Ship.Speed);
    }

    [Fact]
    public void The_result_screen_shows_the_new_record_part_when_the_run_set_it()
    {
        using var h = new RacerHost();
        h.StartRace();
        h.Step(40);
        // No continue is left, so the crash ends the run; with no earlier record stored, whatever
        // distance was flown is the new one.
        h.Ship.continueamount = 0;
        h.CrashNow();
        // 200 steps cover the delay after the crash as well as the screen's own animation, so the
        // record text has settled at its full size of 1 when it is checked.
        h.Step(200);
        var result = (RestartMenu)h.Manager.restartMenu!;
        Assert.Equal(1, result.newRecordScreen!.alpha);
        Assert.Equal(0, result.normalScreen!.alpha);
        Assert.Equal(HUD.Meters(GameSpaceRacerManager.RecordDistance), result.newRecordText!.text);
        Assert.Equal("+0", result.creditScoreText!.text);
        Assert.Equal(Vector3.One, result.newRecordText.transform.localScale);
    }
}
