/*
 * Covers the small visual helpers of a level: the sky choice, timed self-removal, the boxes'
 * texture shows, the hint hands, the pointer hands and the restart picture. Tests that need a calm
 * scene take it from Quiet, which can write stored settings through a callback handed to the
 * game's constructor. Time is driven by counting frames at 60 a second, so most waits are frame
 * counts just below and just above a limit. Pointer tests go through the test platform's mouse,
 * which measures y from the top, while the camera's screen points measure it from the bottom.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

/// <summary>The level's pointer hands, hint hands, sky choice, boxes' little shows and timed self-removal.</summary>
public class HintAndVisualTests
{
    private static PindoraGame Quiet(Action<SettingsStore>? stored = null)
    {
        var game = new PindoraGame(2, 1, stored: stored);
        game.StopSpawning();
        game.Step();
        return game;
    }

    /// <summary>
    /// Returns the texture object itself, so a test can tell by reference which picture is up.
    /// </summary>
    private static Texture? SkyShown(PindoraGame game) => game.Host.Find("_background")!.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture;

    /// <summary>
    /// Each threshold includes its own level: 20 still gives sky 1 and 21 already gives sky 2. With
    /// no stored level the result is the same as for 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(12, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(60, 2)]
    public void The_sky_is_the_first_whose_level_threshold_reaches_the_stored_level(int? stored, int sky)
    {
        using var game = Quiet(s => { if (stored is { } n) GamePrefs.SetInt(s, "LEVEL", n); });
        Assert.Same(PindoraPictures.Skies[sky], SkyShown(game));
    }

    [Fact]
    public void A_stored_level_past_every_threshold_keeps_the_scenes_own_sky_and_a_random_choice_stays_in_the_list()
    {
        // 61 is one past the highest level that still finds a sky, so nothing is replaced.
        using (var game = Quiet(s => GamePrefs.SetInt(s, "LEVEL", 61))) Assert.Same(PindoraPictures.Sky, SkyShown(game));

        using var random = Quiet();
        var choice = random.Host.Find("_background")!.GetComponent<changeBackground>()!;
        choice.randomBackground = true;
        // The draw is random, so only its range can be checked, over 20 tries.
        for (int i = 0; i < 20; i++) Assert.InRange(choice.Choice(), 0, PindoraPictures.Skies.Count - 1);
    }

    [Fact]
    public void An_effect_removes_itself_half_a_second_after_it_is_switched_on_or_only_switches_off_and_waits_anew()
    {
        using var game = Quiet();
        var gone = game.Host.CreateObject("Zap");
        gone.AddComponent<BoxAutoDestruct>();
        // 29 frames are 0.483 s, just under the half second; the two more below make 0.517 s.
        game.Step(29);
        Assert.False(gone.IsDestroyed);
        game.Step(2);
        Assert.True(gone.IsDestroyed);

        var kept = game.Host.CreateObject("Glow");
        var auto = kept.AddComponent<BoxAutoDestruct>();
        auto.OnlyDeactivate = true;
        // A delay written while the wait runs counts only from the next switching on.
        auto.timeBeforeDestruct = 2f;
        // The wait begun with the old half-second delay still ends on time, although 2 s has been
        // written since.
        game.Step(31);
        Assert.False(kept.activeSelf);
        Assert.False(kept.IsDestroyed);
        kept.SetActive(true);
        // Now the 2 s delay counts: 100 frames are 1.67 s and leave the object on, 125 are 2.08 s
        // and switch it off.
        game.Step(100);
        Assert.True(kept.activeSelf);
        game.Step(25);
        Assert.False(kept.activeSelf);
    }

    [Fact]
    public void A_boxs_show_runs_its_frames_ten_times_round_and_one_more_a_tenth_of_a_second_apart_on_its_own_material()
    {
        using var game = Quiet();
        var box = game.Place(0, new Vector2(0, -4));
        var other = game.Place(0, new Vector2(1.1f, -4));
        var show = box.GetComponent<changeTextureAndPlaySound>()!;
        // Both boxes are frozen so that neither starts a show of its own; this one stays untouched
        // as the witness for the last check.
        other.GetComponent<changeTextureAndPlaySound>()!.freezeChanges = true;
        show.freezeChanges = true;
        game.Step();
        // The fourth frame is borrowed from another kind, so that each frame differs from the
        // next, also where the round starts again.
        var frames = new[] { PindoraBoxArt.Frames(0)[0], PindoraBoxArt.Frames(0)[1], PindoraBoxArt.Frames(0)[2], PindoraBoxArt.Frames(1)[1] };
        show.textureMovement = frames.Select(f => (Texture?)f).ToList();
        // A draw that always goes on, and no new attempt during the show.
        show.matchRandomValue = 100;
        var renderer = box.GetComponent<MeshRenderer>()!;
        var seen = new List<(Texture texture, double at)>();
        Texture? last = null;
        show.StartCoroutine(show.startTxtSound());
        // 41 frames a tenth of a second apart take about 4.1 s, so six seconds see the whole show.
        for (int i = 0; i < 60 * 6; i++)
        {
            var now = renderer.sharedMaterial!.mainTexture;
            // Only changes are noted, with their time, so a texture that stays up for several
            // frames counts once.
            if (!ReferenceEquals(now, last)) seen.Add((now!, game.Host.Time.timeAsDouble));
            last = now;
            game.Step();
        }
        // Neighbouring frames differ, so every one of the 41 shows as a change.
        Assert.Equal(41, seen.Count);
        // Ten rounds of four and one more make 41; the last has index 40, and 40 % 4 = 0 brings
        // back the first frame.
        Assert.Equal(Enumerable.Range(0, 41).Select(i => frames[i % 4]), seen.Select(s => s.texture));
        // A tenth of a second is 6 frames; the upper bound allows a seventh, 0.117 s.
        for (int i = 1; i < seen.Count; i++) Assert.InRange(seen[i].at - seen[i - 1].at, 0.09, 0.12);
        // The witness is of the same kind, so a show that wrote to a shared material would have
        // changed it too.
        Assert.Same(PindoraBoxArt.Frames(0)[0], other.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
    }

    /// <summary>
    /// The curve is 3t² - 2t³ on the way out: 0.25 gives 0.1875 - 0.03125 = 0.15625. The second
    /// half runs it backwards, and the cycle repeats every 2 s, so 2.5 equals 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(2.5f, 0.5f)]
    public void A_hint_hand_glides_out_in_one_second_and_back_in_the_next_easing_at_both_ends(float t, float weight)
        => Assert.Equal(weight, moveButtonHand.Weight(t, 1f), 4);

    [Fact]
    public void A_hint_hand_glides_seventy_units_left_of_where_it_stood_and_goes_when_its_booster_ends_it()
    {
        using var game = Quiet();
        var hint = game.Host.CreateObject("HandHint");
        hint.transform.localPosition = new Vector3(200, 40, 0);
        var glide = hint.AddComponent<moveButtonHand>();
        // The glide follows the game's clock and not the hint's age, so the far end comes at odd
        // seconds. 200 frames are longer than one 2 s cycle.
        game.StepUntil(() => game.Host.Time.time % 2f is > 0.98f and < 1.02f, 200, "one second into a glide");
        // At the far end the hand is 70 left of its start: 200 - 70 = 130, compared to the whole
        // unit.
        Assert.Equal(130, hint.transform.localPosition.X, 0);
        Assert.Equal(40, hint.transform.localPosition.Y, 3);
        glide.stopHandMinimize();
        game.Step();
        Assert.True(hint.IsDestroyed);
    }

    /// <summary>
    /// A hand can be hidden by switching off its object or only its renderer, so both are checked.
    /// </summary>
    private static bool Shown(GameObject hand) => hand.activeInHierarchy && hand.GetComponent<SpriteRenderer>()!.enabled;

    [Fact]
    public void The_fourth_levels_hand_waits_for_a_chain_in_the_glass_points_at_it_and_moves_on_when_it_goes()
    {
        using var game = new PindoraGame(1, 4);
        game.StopSpawning();
        game.Step();
        var hand = game.Host.Find("HandLevel4")!;
        var lone = game.Place(0, new Vector2(PindoraGameScene.SlotX(0.5f), PindoraGameScene.RowY(0)));
        // Two neighbours of different kinds make no chain, so the hand has nothing to point at.
        game.Place(1, new Vector2(PindoraGameScene.SlotX(1.5f), PindoraGameScene.RowY(0)));
        game.Step(20);
        Assert.False(Shown(hand));

        var low = game.Place(2, new Vector2(PindoraGameScene.SlotX(3.5f), PindoraGameScene.RowY(0)));
        // Stacked on a box of its own kind, this one completes a chain of two, and the hand goes
        // to the lower box.
        var high = game.Place(2, new Vector2(PindoraGameScene.SlotX(3.5f), PindoraGameScene.RowY(1)));
        game.Step(20);
        Assert.True(Shown(hand));
        Assert.Equal(low.transform.position.X, hand.transform.position.X, 2);
        Assert.InRange(hand.transform.position.Y - low.transform.position.Y, 0.6f, 1.2f);

        // Taking one of the pair leaves a single box, which is no chain.
        game.Host.Destroy(high);
        game.Step(20);
        Assert.False(Shown(hand));
        Assert.True(lone.activeInHierarchy);
    }

    [Fact]
    public void A_hint_hand_gives_way_while_the_pointer_hand_comes_near_it_and_comes_back_when_it_leaves()
    {
        using var game = new PindoraGame(1, 1);
        game.Step(5);
        var hint = game.Host.Find("HandLevel1")!;
        Assert.True(Shown(hint));
        var cam = Camera.Main(game.Host)!;
        void PointAt(Vector3 world)
        {
            var s = cam.WorldToScreenPoint(world);
            // The mouse counts y from the top and the camera from the bottom: at a height of 640,
            // a screen point at 100 becomes a mouse y of 540.
            game.Test.Platform.MoveMouse(s.X, game.Host.Screen.height - s.Y);
            game.Step(2);
        }
        PointAt(hint.transform.position + new Vector3(0.5f, 0.3f, 0));
        Assert.False(Shown(hint));
        PointAt(hint.transform.position + new Vector3(5, 0, 0));
        Assert.True(Shown(hint));
    }

    [Fact]
    public void Exactly_one_pointer_hand_follows_the_pointer_the_pressing_one_while_the_button_is_held()
    {
        using var game = Quiet();
        var open = game.Host.Find("Hand")!;
        var pressing = game.Host.Find("HandClick")!;
        Assert.False(game.Host.Screen.cursorVisible);
        var cam = Camera.Main(game.Host)!;
        var at = new Vector3(1, -2, 0);
        var s = cam.WorldToScreenPoint(at);
        game.Test.Platform.MoveMouse(s.X, game.Host.Screen.height - s.Y);
        game.Step();
        Assert.Equal(at.X, open.transform.position.X, 2);
        // The hand's centre hangs 0.47 * 1.1 = 0.517 below the pointer, so at y = -2 it stands at
        // -2.517.
        Assert.Equal(at.Y - 0.47f * 1.1f, open.transform.position.Y, 2);
        // 99999 is where the hand not in use is parked, out of sight; both stay active and only
        // their places change.
        Assert.Equal(99999, pressing.transform.position.X);

        game.Test.Platform.PressMouse(s.X, game.Host.Screen.height - s.Y);
        game.Step(2);
        Assert.Equal(99999, open.transform.position.X);
        Assert.Equal(at.X, pressing.transform.position.X, 2);
        Assert.Equal(1, pressing.GetComponent<Hand>()!.countTouch);
        game.Test.Platform.ReleaseMouse();
        game.Step();
        Assert.Equal(at.X, open.transform.position.X, 2);
    }

    public static TheoryData<int, int, float, float, bool> PointerPlaces()
    {
        var data = new TheoryData<int, int, float, float, bool>();
        foreach (var (w, h) in new[] { (960, 640), (640, 960), (1920, 1080) })
        {
            // screen share from the top-left, pressed; the corner is where a pointer that never moved in sits
            data.Add(w, h, 0, 0, false);
            data.Add(w, h, 1, 0, false);
            data.Add(w, h, 0, 1, true);
            data.Add(w, h, 1, 1, false);
            data.Add(w, h, 0.5f, 0, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PointerPlaces))]
    public void The_pointer_hand_stays_whole_on_screen_at_the_windows_edges(int width, int height, float x, float y, bool pressed)
    {
        using var game = new PindoraGame(2, 1, width: width, height: height);
        game.StopSpawning();
        game.Step();
        // The last pixel is size - 1, so a share of 1 in a 960 wide window is 959. The share
        // already counts from the top, so y needs no turning here.
        float px = x * (width - 1), py = y * (height - 1);
        if (pressed) game.Test.Platform.PressMouse(px, py);
        else game.Test.Platform.MoveMouse(px, py);
        game.Step(2);

        var hand = game.Host.Find(pressed ? "HandClick" : "Hand")!;
        var cam = Camera.Main(game.Host)!;
        var bounds = hand.GetComponent<MeshRenderer>()!.bounds;
        // The two opposite corners bound the whole picture; half a pixel is allowed for rounding.
        foreach (var corner in new[] { bounds.min, bounds.max })
        {
            var s = cam.WorldToScreenPoint(corner);
            Assert.InRange(s.X, -0.5f, width + 0.5f);
            Assert.InRange(s.Y, -0.5f, height + 0.5f);
        }
        if (pressed) game.Test.Platform.ReleaseMouse();
    }

    [Fact]
    public void The_restart_picture_holds_the_game_still_until_a_press_on_it_restarts_the_level()
    {
        using var game = Quiet(s => GamePrefs.SetInt(s, "killredlevel", 3));
        // The canvas starts switched off, so it has to be looked up with FindAll, which returns
        // inactive objects too.
        game.Host.FindAll("RestartCanvas").Single().SetActive(true);
        game.Step();
        Assert.Equal(0, game.Host.Time.timeScale);
        // A press beside the picture changes nothing.
        game.Test.Platform.PressMouse(20, 20);
        game.Step();
        game.Test.Platform.ReleaseMouse();
        game.Step();
        Assert.Empty(game.Loads);

        game.Test.Platform.PressMouse(game.Host.Screen.width / 2f, game.Host.Screen.height / 2f);
        game.Step();
        game.Test.Platform.ReleaseMouse();
        game.Step(2);
        Assert.Equal(new[] { PindoraGameScene.SceneName }, game.Loads);
        Assert.Equal(1, game.Host.Time.timeScale);
        // The default of -1 tells a counter reset to 0 from one that was removed.
        Assert.Equal(0, GamePrefs.GetInt(game.Settings, "killredlevel", -1));
    }
}
