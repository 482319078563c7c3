/*
 * Drives the booster bar of a running PindoraGame through its clock and checks what a press does,
 * when it is refused and what a closing window undoes. A test gets an emptied level from Quiet,
 * puts in boxes or Plain objects, moves the clock on with RunTo and then calls StartButtonAction,
 * clicks the button or taps the screen. The effects are read from the boxes, game.Taps,
 * game.Spawner and the platform's list of played sounds. Press times must fit the level's windows,
 * sampled in the Windows table, so a changed window can break tests far from that table.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class BoosterBarTests
{
    private const int Blue = 0, Green = 1, Pink = 2, Violet = 3, Orange = 4, Yellow = 5;

    private static ButtonsManager Bar(PindoraGame game) => game.Host.FindObjectOfType<ButtonsManager>()!;

    /// <summary>
    /// A level after its first frame (the spawner's set-up has switched the level's objects), with nothing
    /// dropping and a glass that holds only what the test puts in.
    /// </summary>
    private static PindoraGame Quiet(int group, int level)
    {
        var game = new PindoraGame(group, level);
        game.Step();
        game.StopSpawning();
        // Spawning is stopped before the container is emptied, or a new object could still drop in
        // afterwards. ToList copies the children first, so that destroying them does not change
        // the collection being walked.
        foreach (var child in game.Container.transform.Children.ToList()) game.Host.DestroyImmediate(child.gameObject);
        return game;
    }

    /// <summary>Plays tenth-second frames until the bar's clock reaches <paramref name="second"/>.</summary>
    private static void RunTo(PindoraGame game, float second)
    {
        // The wait ends when the bar's clock reaches the second or when game time is one second
        // past it. The second condition serves levels where the bar's clock stands still, so
        // returning does not by itself prove that reactionTime got there. Calls within one test
        // must name rising seconds, because time only runs forward.
        var bar = Bar(game);
        if (!game.Test.StepUntil(() => bar.reactionTime >= second || game.Host.Time.time >= second + 1, 1000, 0.1f))
            throw new Xunit.Sdk.XunitException("the level never reached second " + second);
    }

    /// <summary>
    /// The names come out in the order of BoosterWindows.Names, whichever window opened first, and
    /// the result is "" when none is open. Expected strings in the tests must keep that order.
    /// </summary>
    private static string Open(ButtonsManager bar) => string.Join(", ", BoosterWindows.Names.Where(bar.IsOn));

    private static string Picture(PindoraGame game, string booster)
        => game.Host.Find(booster + "Button")!.GetComponent<UiImage>()!.sprite!.name;

    /// <summary>
    /// Counts by clip name over all sounds since the game began, so a test that presses several
    /// times gets the total and not the last press alone.
    /// </summary>
    private static int Played(PindoraGame game, AudioClip clip) => game.Test.Platform.Sounds.Count(s => s.clip == clip.name);

    /// <summary>A plain object of that name in "Container", as the special objects' templates would drop it.</summary>
    private static GameObject Plain(PindoraGame game, string name, Transform? parent = null)
        => game.Host.CreateObject(name, parent ?? game.Container.transform);

    /// <summary>
    /// Most samples lie at half seconds, clear of the frame in which a window opens or closes. Read
    /// in pairs they bracket a change: in group 2, level 1, Minimize is shut at 10.5 and open at
    /// 11.5, and Reorganize is open at 20.5 and shut at 21.5.
    /// </summary>
    public static TheoryData<int, int, float, string> Windows => new()
    {
        // group, level, second of the bar's clock; the boosters open then, in the bar's order
        { 1, 7, 0.1f, "Minimize" },
        { 1, 7, 14.5f, "Minimize" },
        { 1, 7, 27.5f, "Minimize" },
        { 1, 8, 12.5f, "Minimize" },
        { 1, 8, 14.5f, "" },
        { 1, 8, 20.5f, "Minimize" },
        { 1, 9, 0.1f, "Identical" },
        { 1, 9, 24.5f, "Identical" },
        { 1, 10, 0.1f, "SuperStone" },
        { 1, 10, 5.5f, "SuperStone" },
        { 1, 11, 0.1f, "DeleteSame" },
        { 1, 11, 1.5f, "DeleteSame, SuperStone" },
        { 1, 11, 5.5f, "DeleteSame" },
        { 1, 12, 0.1f, "Reorganize" },
        { 2, 1, 10.5f, "" },
        { 2, 1, 11.5f, "Minimize" },
        { 2, 1, 14.5f, "DeleteSame, SuperStone" },
        { 2, 1, 20.5f, "Minimize, Identical, Reorganize" },
        { 2, 1, 21.5f, "Minimize, Identical" },
        { 2, 1, 23.5f, "Minimize" },
        { 2, 1, 24.5f, "" },
        { 3, 4, 1.5f, "SuperStone" },
        { 3, 4, 3.5f, "" },
        { 3, 4, 13.5f, "Minimize, SuperStone" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_booster_is_open_only_in_its_windows_and_shows_its_bright_picture_while_open(int group, int level, float second, string open)
    {
        using var game = Quiet(group, level);
        RunTo(game, second);
        var bar = Bar(game);

        Assert.Equal(open, Open(bar));
        foreach (var booster in BoosterWindows.Names)
        {
            // The negation ties the two states together: an open booster must show a picture whose
            // name lacks "inactive", and a closed one must show a name that has it.
            Assert.Equal(!bar.IsOn(booster), Picture(game, booster).Contains("inactive", StringComparison.Ordinal));
            Assert.Equal(bar.IsOn(booster), game.Host.Find(booster + "Button")!.GetComponent<Animator>()!.enabled);
        }
        game.AssertNoErrors();
    }

    [Fact]
    public void In_the_first_six_levels_the_bar_sleeps_its_clock_stands_and_presses_do_nothing()
    {
        using var game = Quiet(1, 6);
        var box = game.Place(Blue, new Vector2(0, -4), scale: 2);
        // The bar's clock stays at 0 in this level, so RunTo returns through its game-time
        // condition, at about second 13.
        RunTo(game, 12);
        var bar = Bar(game);
        foreach (var booster in BoosterWindows.Names) bar.StartButtonAction(booster);
        game.Step();

        Assert.Equal(0, bar.reactionTime);
        Assert.Equal("", Open(bar));
        Assert.Equal(Vector3.One, box.transform.localScale);
        // The hint hand may be missing or merely switched off; the fallback to false accepts both.
        Assert.False(game.Host.Find("HandMinimize")?.activeSelf ?? false);
    }

    [Theory]
    [InlineData("Minimize")]
    [InlineData("Identical")]
    [InlineData("Reorganize")]
    [InlineData("DeleteSame")]
    [InlineData("SuperStone")]
    public void A_press_while_the_window_is_closed_does_nothing(string booster)
    {
        // One check stands for each booster's effect: names for Reorganize, scales for Minimize,
        // the bomb for DeleteSame, the armed flag for Identical and the spawner's flag for
        // SuperStone. All of them run for whichever booster is pressed, so a press that sets off
        // the wrong effect is caught too.
        using var game = Quiet(2, 1);
        var boxes = new[] { Blue, Pink, Green, Yellow }.Select((k, i) => game.Place(k, new Vector2(-1.5f + i, -4.6f), scale: 2)).ToList();
        var bomb = Plain(game, "Bomb(Clone)");
        RunTo(game, 5.5f);
        var names = boxes.Select(b => b.name).ToList();
        // Counted after RunTo and just before the press, so sounds made while the clock ran do not
        // matter.
        int sounds = game.Test.Platform.Sounds.Count;
        Bar(game).StartButtonAction(booster);
        game.Step();

        Assert.Equal("", Open(Bar(game)));
        Assert.Equal(names, boxes.Select(b => b.name));
        Assert.All(boxes, b => Assert.Equal(Vector3.One, b.transform.localScale));
        Assert.False(bomb.IsDestroyed);
        Assert.False(game.Taps.identicalActive);
        Assert.False(game.Spawner.readyToInstantiateSuperstone);
        Assert.Equal(sounds, game.Test.Platform.Sounds.Count);
    }

    [Fact]
    public void Minimize_halves_each_box_once_and_a_box_that_comes_later_at_the_next_press()
    {
        using var game = Quiet(2, 1);
        var boxes = Enumerable.Range(0, 3).Select(i => game.Place(i, new Vector2(-1 + i, -4.6f), scale: 2)).ToList();
        RunTo(game, 2.5f);
        var bar = Bar(game);
        // The boxes stand at scale 1 when they are measured, and the stored value is half of that
        // plus 0.1, which is 0.6. It lies between a full box at 1 and a halved one at 0.5, and so
        // tells them apart.
        Assert.Equal(0.6f, bar.originalObjScale.X, 4);

        RunTo(game, 11.5f);
        bar.StartButtonAction("Minimize");
        Assert.All(boxes, b => Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), b.transform.localScale));
        // This box arrives at full scale between the presses, so the second press meets three
        // halved boxes and one whole one. Only the whole one may shrink; a second halving would
        // leave the others at 0.25.
        var later = game.Place(Orange, new Vector2(2, -3.5f), scale: 2);
        bar.StartButtonAction("Minimize");

        Assert.All(boxes, b => Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), b.transform.localScale));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), later.transform.localScale);
        Assert.Equal(2, Played(game, PindoraBoosterSounds.Minimize));
        Assert.True(bar.minimizeUsed);
    }

    [Theory]
    // An empty glass at the measure, pressed in the first window of a group-2 level.
    [InlineData(2, 1, 11.5f)]
    // The tutorial level, pressed before the measure at 2 s.
    [InlineData(1, 7, 0.5f)]
    public void Minimize_without_a_measured_box_measures_against_the_box_template_and_halves_a_box_only_once(int group, int level, float second)
    {
        using var game = Quiet(group, level);
        RunTo(game, second);
        // Placed after the clock has run, so no earlier measure can have seen it. Without a scale
        // argument the box has the template's own size, PindoraTuning.BoxScale.
        var box = game.Place(Pink, new Vector2(0, -4.6f));
        var bar = Bar(game);
        bar.StartButtonAction("Minimize");
        bar.StartButtonAction("Minimize");

        Assert.Equal(PindoraTuning.BoxScale / 2 + 0.1f, bar.originalObjScale.X, 4);
        // Two presses must leave half the template's scale; a quarter would mean that the second
        // press had halved the box again.
        Assert.Equal(PindoraTuning.BoxScale / 2, box.transform.localScale.X, 4);
    }

    [Fact]
    public void In_the_tutorial_level_a_tap_on_the_Minimize_button_under_its_hint_hand_halves_the_boxes_and_ends_the_hand()
    {
        using var game = Quiet(1, 7);
        var box = game.Place(Green, new Vector2(0, -4.6f), scale: 2);
        RunTo(game, 2.5f);
        Assert.True(game.Host.Find("HandMinimize")!.activeSelf);
        var layout = BoosterBarLayout.For(game.Host.Screen.width, game.Host.Screen.height);
        // Centres holds canvas units, which Scale turns into screen pixels. The layout and Tap
        // count height from opposite edges, hence the subtraction from the screen height in the
        // next call.
        var at = layout.Centres[Array.IndexOf(BoosterWindows.Names, "Minimize")] * layout.Scale;
        game.Test.Tap(at.X, game.Host.Screen.height - at.Y);
        game.Step();

        Assert.Equal(0.5f, box.transform.localScale.X, 4);
        Assert.Null(game.Host.Find("HandMinimize"));
    }

    [Fact]
    public void Reorganize_deals_the_colours_anew_keeping_the_count_of_each_colour_and_showing_each_box_its_new_colour()
    {
        using var game = Quiet(2, 1);
        var kinds = new[] { Blue, Green, Pink, Violet, Orange, Yellow, Blue, Blue, Pink };
        // Boxes fill rows of six: index 7 goes to column 1 of row 1, at x = -2.2 + 1.05 = -1.15
        // and y = -4.6 + 1.1 = -3.5. Indexes 3 and 7 become pyramids, so the deal has both shapes
        // to handle.
        var boxes = kinds.Select((k, i) => game.Place(k, new Vector2(-2.2f + i % 6 * 1.05f, -4.6f + i / 6 * 1.1f), pyramid: i % 4 == 3)).ToList();
        var before = boxes.Select(b => b.name).ToList();
        RunTo(game, 16.5f);
        Bar(game).StartButtonAction("Reorganize");

        string Colour(string name) => PindoraPalette.ColourWords.First(w => name.Contains(w, StringComparison.Ordinal));
        var after = boxes.Select(b => b.name).ToList();
        Assert.Equal(before.Select(Colour).OrderBy(c => c), after.Select(Colour).OrderBy(c => c));
        // Comparing sorted full names is stricter than comparing colours: the names may only
        // change places among the boxes, and none may be made up or lost. The next check then
        // demands that the order did change.
        Assert.Equal(before.OrderBy(n => n), after.OrderBy(n => n));
        Assert.NotEqual(before, after);
        foreach (var box in boxes)
        {
            int kind = Array.IndexOf(PindoraPalette.ColourWords, Colour(box.name));
            var frames = PindoraBoxArt.Frames(kind);
            var show = box.GetComponent<changeTextureAndPlaySound>()!;
            // Assert.Same asks for the very texture object from PindoraBoxArt, so a box that was
            // renamed but kept its old picture fails here.
            Assert.Same(frames[0], box.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
            Assert.Equal(frames, show.textureMovement.Take(frames.Count));
            Assert.False(show.freezeChanges);
        }
    }

    [Theory]
    // Minimize pressed in its window before, Reorganize pressed in the window that follows.
    [InlineData(true, false)]
    // The identical mode armed and not yet used.
    [InlineData(false, true)]
    public void Reorganize_does_nothing_after_Minimize_or_while_the_identical_mode_is_armed(bool minimized, bool identicalArmed)
    {
        using var game = Quiet(2, 1);
        var boxes = new[] { Blue, Green, Pink, Violet, Orange, Yellow }.Select((k, i) => game.Place(k, new Vector2(-2.2f + i * 1.05f, -4.6f))).ToList();
        var before = boxes.Select(b => b.name).ToList();
        var bar = Bar(game);
        RunTo(game, 11.5f);
        if (minimized) bar.StartButtonAction("Minimize");
        RunTo(game, 16.5f);
        // The flag is set by hand because the press comes at 16.5, before the Identical window
        // sampled at 20.5 in this level.
        game.Taps.identicalActive = identicalArmed;
        bar.StartButtonAction("Reorganize");

        // Proves that the window was open, so the unchanged names come from the refusal and not
        // from a press that was too early or too late.
        Assert.True(bar.reorganizeOn);
        Assert.Equal(before, boxes.Select(b => b.name));
    }

    [Fact]
    public void SuperStone_pressed_four_times_orders_at_most_three_stones_and_each_press_plays_its_sound()
    {
        using var game = Quiet(2, 1);
        var spawner = game.Spawner;
        // A template that builds nothing is enough here, since the stones are only counted by
        // their name, "Superstone(Clone)".
        spawner.superStone = new List<ObjectTemplate?> { new("Superstone", _ => { }) };
        spawner.time = 0;
        var bar = Bar(game);
        // All four presses must fall in an open window, because a closed press is silent and four
        // sounds are expected. They belong to two windows: the table shows SuperStone shut at 10.5
        // and 11.5.
        foreach (float second in new[] { 1.1f, 1.5f, 13.1f, 13.5f })
        {
            RunTo(game, second);
            bar.StartButtonAction("SuperStone");
            // The spawner's next opportunity: one spawn cycle.
            spawner.StartCoroutine(spawner.createFallingObjects());
            game.Step(2);
        }

        // Four sounds against three stones show that the limit holds back the stone and not the
        // press. A spawn cycle follows each press, so the missing fourth stone is not just waiting
        // for its turn.
        Assert.Equal(3, game.Boxes.Count(b => b.name == "Superstone(Clone)"));
        Assert.Equal(4, Played(game, PindoraBoosterSounds.SuperStone));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Identical_with_no_coloured_box_shows_no_glow_and_leaves_the_identical_mode_as_it_was(bool armedBefore)
    {
        using var game = Quiet(2, 1);
        Plain(game, "Bomb(Clone)");
        RunTo(game, 20.5f);
        // Preset to both values, because a press that finds no coloured box must neither arm the
        // mode nor clear one that is already armed.
        game.Taps.identicalActive = armedBefore;
        Bar(game).StartButtonAction("Identical");

        Assert.Equal(armedBefore, game.Taps.identicalActive);
        // The bar and game.Taps have separate flags of the same name. The bar's own stays false
        // even when the one in Taps was armed before.
        Assert.False(Bar(game).identicalActive);
        Assert.Equal(1, Played(game, PindoraBoosterSounds.Minimize));
    }

    [Theory]
    // Boxes left in the glass when the window closes.
    [InlineData(true)]
    // The glass emptied of coloured boxes meanwhile: an armed merge must not outlast its window either.
    [InlineData(false)]
    public void The_Identical_window_closing_takes_the_glows_away_and_clears_the_armed_mode(bool boxesLeft)
    {
        using var game = Quiet(2, 1);
        var boxes = new[] { Blue, Pink, Yellow }.Select((k, i) => game.Place(k, new Vector2(-1 + i * 1.05f, -4.6f), pyramid: i == 2)).ToList();
        RunTo(game, 20.5f);
        var bar = Bar(game);
        bar.StartButtonAction("Identical");
        Assert.All(boxes, b => Assert.True(b.transform.Find("MagicAura")!.gameObject.activeSelf));
        Assert.True(game.Taps.identicalActive);
        // With the boxes gone there is no glow left to switch off, so this case fails if the armed
        // flag is cleared only while going through the boxes.
        if (!boxesLeft) foreach (var b in boxes) game.Host.DestroyImmediate(b);
        RunTo(game, 23.1f);

        Assert.False(bar.identicalOn);
        Assert.False(game.Taps.identicalActive);
        Assert.False(bar.identicalActive);
        if (boxesLeft) Assert.All(boxes, b => Assert.False(b.transform.Find("MagicAura")!.gameObject.activeSelf));
        // The press accounts for one of these sounds; the other comes by the time the window has
        // closed, with or without boxes left.
        Assert.Equal(2, Played(game, PindoraBoosterSounds.Minimize));
    }

    [Theory]
    // second of the bar's clock, coloured boxes in the glass, whether the press sparkles
    [InlineData(20.5f, true, true)]
    // The button is closed: the press does nothing, so nothing may sparkle.
    [InlineData(24.5f, true, false)]
    // Open, but nothing to merge: the press arms nothing.
    [InlineData(20.5f, false, false)]
    public void An_Identical_press_sparkles_over_the_glass_only_when_it_arms_the_merge(float second, bool boxes, bool sparkles)
    {
        using var game = Quiet(2, 1);
        if (boxes) foreach (int i in new[] { 0, 1 }) game.Place(i == 0 ? Blue : Pink, new Vector2(-1 + i * 1.05f, -4.6f));
        RunTo(game, second);
        // Goes through the button's Click instead of StartButtonAction, so that whatever is
        // attached to the button runs as it does in play.
        game.Host.Find("IdenticalButton")!.GetComponent<Button>()!.Click();
        game.Step();

        var holder = game.Host.FindObjectOfType<identicalManager>()!;
        var sparkle = game.Host.Find("IdenticalSparkle(Clone)");
        Assert.Equal(sparkles, holder.particleInstantiated);
        Assert.Equal(sparkles, sparkle != null);
        // The closed and the empty case end here, since there is no sparkle to look at.
        if (!sparkles) return;
        var particles = sparkle!.GetComponent<ParticleBurst>()!;
        Assert.True(particles.particleCount > 0);
        Assert.Equal(identicalManager.UiSortingOrder, particles.sortingOrder);
        Assert.Equal(holder.transform.position, sparkle.transform.position);

        // It keeps to its holder, and is gone once its stars have faded.
        holder.transform.position += new Vector3(1, 2, 0);
        // Moving the holder after the sparkle exists separates following it from merely starting
        // at its place.
        game.Step();
        Assert.Equal(holder.transform.position, sparkle.transform.position);
        // Allows 200 tenth-second frames, about 20 seconds. The result is not needed, because the
        // next check fails if the sparkle is still there.
        game.Test.StepUntil(() => sparkle.IsDestroyed, 200, 0.1f);
        Assert.True(sparkle.IsDestroyed);
        game.AssertNoErrors();
    }

    [Fact]
    public void In_the_Identical_tutorial_the_first_press_swaps_the_button_hand_for_the_tap_a_box_hand_and_the_next_press_hides_it()
    {
        using var game = Quiet(1, 9);
        game.Place(Blue, new Vector2(0, -4.6f));
        var hints = game.Host.Find(PindoraGameScene.HintCanvasName)!.transform;
        Assert.True(game.Host.Find("HandIdentical")!.activeSelf);
        Assert.False(hints.Find("HandIdentical2")!.gameObject.activeSelf);
        var bar = Bar(game);
        bar.StartButtonAction("Identical");

        // No frame is stepped after the press, so the hands must already have changed when
        // StartButtonAction returns.
        Assert.Null(game.Host.Find("HandIdentical"));
        Assert.True(hints.Find("HandIdentical2")!.gameObject.activeSelf);
        Assert.Equal(1, bar.identicalCount);
        bar.StartButtonAction("Identical");
        Assert.False(hints.Find("HandIdentical2")!.gameObject.activeSelf);
    }

    [Fact]
    public void In_level_8_the_dynamite_hint_waits_unseen_until_a_dynamite_falls_and_then_points_at_it()
    {
        using var game = Quiet(1, 8);
        var hand = game.Host.Find("HandDynamite")!;
        // The hint is hidden through the alpha of its parent's CanvasGroup and not by switching
        // the hand off, so the tests for seen and unseen read the parent.
        var anchor = hand.transform.parent!.gameObject;
        game.Step(2);
        Assert.Equal(0, anchor.GetComponent<CanvasGroup>()!.alpha);

        var stick = Plain(game, "Dynamite(Clone)");
        stick.AddComponent<SpriteRenderer>();
        stick.transform.position = new Vector3(1.2f, -2.5f, 0);
        game.Step(20);

        var layout = BoosterBarLayout.For(game.Host.Screen.width, game.Host.Screen.height);
        Assert.Equal(1, anchor.GetComponent<CanvasGroup>()!.alpha);
        var at = anchor.GetComponent<UiRect>()!.CanvasRect.center;
        // ToCanvas turns the stick's world position into canvas units, and the hint may be up to
        // one such unit away from it.
        Assert.True(Vector2.Distance(layout.ToCanvas(new Vector2(1.2f, -2.5f)), at) < 1, $"the hint points at {at}");
        Assert.True(hand.activeInHierarchy);
    }

    [Fact]
    public void DeleteSame_clears_bombs_dynamite_neutral_boxes_and_obstacles_ends_thunderbolts_and_hides_fireballs()
    {
        using var game = Quiet(2, 1);
        var removed = new[] { "Bomb(Clone)", "Dynamite(Clone)", "Neutral(Clone)", "Obstacles1(Clone)" }.Select(n => Plain(game, n)).ToList();
        var resting = Plain(game, "Bomb(Clone)");
        // A switched-off bomb must outlive the press, which shows that DeleteSame passes over
        // inactive objects even when their name matches.
        resting.SetActive(false);
        // Plain replaces a null parent with the container, so the fireball lies among the bombs
        // and is still only switched off, not destroyed.
        var fireball = Plain(game, "FireballEffect(Clone)", parent: null);
        var caught = new[] { Blue, Green }.Select((k, i) => game.Place(k, new Vector2(-1 + i * 1.05f, -4.6f))).ToList();
        var bolts = caught.Select(box =>
        {
            // A caught box's zap as the eater leaves it: a line on, the manager resting.
            var line = box.GetComponent<LineRenderer>() ?? box.AddComponent<LineRenderer>();
            line.enabled = true;
            var bolt = box.GetComponent<thunderboltManager>() ?? box.AddComponent<thunderboltManager>();
            bolt.enabled = false;
            bolt.objIsActivated = true;
            return bolt;
        }).ToList();
        RunTo(game, 14.5f);
        Bar(game).StartButtonAction("DeleteSame");
        game.Step();

        Assert.All(removed, o => Assert.True(o.IsDestroyed));
        Assert.False(resting.IsDestroyed);
        Assert.False(fireball.activeSelf);
        // Only the zap ends: the coloured boxes that carried it must stay in the glass.
        Assert.All(caught, b => Assert.False(b.IsDestroyed));
        Assert.All(bolts, b =>
        {
            Assert.True(b.noMoreEater);
            Assert.False(b.GetComponent<LineRenderer>()!.enabled);
        });
        Assert.Equal(1, Played(game, PindoraBoosterSounds.DeleteSame));
    }

    [Fact]
    public void A_dropped_box_carries_a_switched_off_glow_behind_it()
    {
        using var game = Quiet(2, 1);
        var box = game.Place(Violet, new Vector2(0, -4.6f), pyramid: true);
        var aura = box.transform.Find("MagicAura")!.gameObject;

        Assert.False(aura.activeSelf);
        // A lower sorting order draws the glow first, so the box covers its middle.
        Assert.True(aura.GetComponent<SpriteRenderer>()!.sortingOrder < box.GetComponent<MeshRenderer>()!.sortingOrder);
        // Both sides are world widths, scale times unscaled size, and the glow must be the wider
        // one or it would vanish behind the box. lossyScale is used because the glow is a child
        // and takes on the box's scale.
        Assert.True(aura.transform.lossyScale.X * PindoraBoosterArt.Glow.WorldSize.X > box.transform.lossyScale.X * PindoraTuning.BoxMeshSize);
    }
}
