/*
 * Runs the dart-and-wheel scene on a headless host and checks its scoring, lives, reload, aiming,
 * levels and drawing. SpinnardStage starts the host, loads the scene and steps one frame; a test
 * that needs the scene makes a stage of its own, so no state passes between tests. Tests set the
 * controller's fields or feed input, step frames, and read the outcome from the controller and the
 * scene's objects. ThrowAt forces a throw and waits for it, and Lead gives the point to aim at
 * while the wheel turns.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using SpinnardGame;
using SpinnardGame.Types;

namespace Ovoleta.Tests.Games.Arcade.Spinnard;

/// <summary>A headless host on the real wheel scene, with its menu as a stand-in.</summary>
public sealed class SpinnardStage : IDisposable
{
    /// <summary>
    /// The host is created unstarted so that the game's configuration and the caller's stored
    /// settings are in place before the scene loads and can read them. The two delegate scenes are
    /// empty and exist only so that their names can be loaded.
    /// </summary>
    public SpinnardStage(Action<SettingsStore>? stored = null)
    {
        Test = new TestHost(start: false);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        Host.Start(new SceneDefinition[] { new SpinnardGameScene(), new DelegateScene(SpinnardMenuScene.SceneName, _ => { }), new DelegateScene("Ovoleta First Page", _ => { }) });
        Test.Step();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SPWGameController Game => Host.FindWithTag("GameController")!.GetComponent<SPWGameController>()!;
    public IEnumerable<SPWTarget> Targets => Host.FindObjectsOfType<SPWTarget>();
    /// <summary>
    /// Darts that have landed and stuck carry this tag, so the count grows with hits on targets and
    /// on the bare wheel alike.
    /// </summary>
    public int Stuck => Host.FindGameObjectsWithTag("Finish").Count;

    /// <summary>Throws a dart at a point (past the reload) and waits until it has landed.</summary>
    public void ThrowAt(Vector3 at)
    {
        var gc = Game;
        // A throw is refused while the count is below dartCooldown, so filling it lets calls
        // follow one another without waiting for the reload.
        gc.cooldownCount = gc.dartCooldown;
        gc.crosshair!.transform.position = at;
        gc.Throw();
        // The wait gives up after 200 steps without failing here, so the caller's assertions have
        // to show what the dart did.
        Test.StepUntil(() => !Host.FindObjectsOfType<SPWDart>().Any(d => !d.IsDestroyed), 200);
    }

    /// <summary>Where a point of the wheel will be after the dart's flight, at the wheel's present speed.</summary>
    public Vector3 Lead(Transform piece)
    {
        var centre = Game.wheel!.transform.position;
        // Degrees per second times the flight's seconds, with 0.05 added, then turned into
        // radians: 10 degrees a second over one second would be about 0.175.
        float turn = Game.wheelCurrentSpeed * (SpinnardPieces.FlightTime + 0.05f) * MathF.PI / 180;
        var d = piece.position - centre;
        // A plain rotation about the wheel's centre, counter-clockwise for a positive speed. After
        // a quarter turn a piece 2 to the right of the centre would be 2 above it.
        return centre + new Vector3(d.X * MathF.Cos(turn) - d.Y * MathF.Sin(turn), d.X * MathF.Sin(turn) + d.Y * MathF.Cos(turn), 0);
    }

    public void Dispose() => Test.Dispose();
}

public class SpinnardPlayTests
{
    /// <summary>
    /// The outermost ring reaches past 0.49 but not past 0.5, so a distance of 0.1 lies inside it
    /// too; that row still scores 300 because the search stops at the first ring that fits.
    /// Reordering the rings would change the points.
    /// </summary>
    public static TheoryData<float, int?> RingCases => new()
    {
        // distance from the target's centre, the points it scores (none: no ring counts)
        { 0.1f, 300 },
        { 0.18f, 200 },
        { 0.3f, 200 },
        { 0.49f, 100 },
        { 0.5f, null },
        { 0.8f, null },
    };

    [Theory, MemberData(nameof(RingCases))]
    public void The_first_ring_in_list_order_whose_radius_exceeds_the_distance_counts(float distance, int? points)
    {
        Assert.Equal(points, SPWTarget.RingAt(SpinnardPieces.Rings(), distance)?.hitBonus);
    }

    [Fact]
    public void A_dart_on_a_target_scores_and_closes_it_and_a_second_dart_there_sticks_in_the_wheel_for_nothing()
    {
        using var s = new SpinnardStage();
        var gc = s.Game;
        // Both speeds are zeroed so that the wheel stands still during the flight and the target
        // can be aimed at directly, without Lead.
        gc.wheelSpeed = 0; gc.wheelCurrentSpeed = 0;
        var target = s.Targets.First();
        s.ThrowAt(target.transform.position);
        Assert.Equal(300, gc.score);
        Assert.True(target.isHit);
        Assert.Equal(7, gc.targetCount);
        Assert.Equal(1, s.Stuck);
        // A closed target takes no more hits: the same throw again leaves 300 points, 3 lives and
        // a target count of 7, and only the stuck darts go from 1 to 2.
        s.ThrowAt(target.transform.position);
        Assert.Equal((300, 3, 7, 2), (gc.score, gc.lives, gc.targetCount, s.Stuck));
    }

    [Fact]
    public void A_dart_on_the_figure_costs_a_life_with_a_splat_and_a_hurt_face_and_one_off_the_wheel_costs_a_life()
    {
        using var s = new SpinnardStage();
        var gc = s.Game;
        gc.wheelSpeed = 0; gc.wheelCurrentSpeed = 0;
        var victim = s.Host.Find("Victim")!.GetComponent<SPWVictim>()!;
        s.ThrowAt(victim.transform.position);
        Assert.Equal(2, gc.lives);
        Assert.NotEqual(victim.normalFace, victim.victimHead!.sprite);
        // The splash must hang on the figure itself, so that it turns with the wheel; exactly one
        // is allowed for one hit.
        Assert.Single(s.Host.FindGameObjectsWithTag("SpinnardSplash"), g => g.transform.parent == victim.transform);
        // At sixty steps a second this is about 1.3 seconds, long enough for the hurt face to give
        // way to the normal one.
        s.Test.Steps(80);
        Assert.Equal(victim.normalFace, victim.victimHead.sprite);
        s.ThrowAt(new Vector3(6, 4, 0));
        Assert.Equal((2 - 1, 0), (gc.lives, gc.score));
    }

    [Fact]
    public void Three_lost_lives_end_the_game_a_second_later_and_a_fourth_loss_is_ignored()
    {
        using var s = new SpinnardStage(st => st.SetInt(SpinnardGameScene.SceneName + "HighScore", 500));
        var gc = s.Game;
        gc.ChangeScore(500);
        // One loss more than there are lives: the fourth must leave the count at 0, not -1.
        for (int i = 0; i < 4; i++) gc.ChangeLives(-1);
        Assert.Equal(0, gc.lives);
        Assert.True(gc.isGameOver);
        Assert.False(gc.gameOverCanvas!.activeSelf);
        // The layer was still hidden right after the last loss; 70 steps pass the one-second
        // delay.
        s.Test.Steps(70);
        Assert.True(gc.gameOverCanvas.activeSelf);
        // A score equal to the stored best is not a new best.
        Assert.Equal(500, s.Host.Settings.GetInt(SpinnardGameScene.SceneName + "HighScore", 0));
    }

    [Fact]
    public void A_throw_during_the_reload_hides_the_crosshair_and_throws_nothing()
    {
        using var s = new SpinnardStage();
        var gc = s.Game;
        gc.crosshair!.SetActive(true);
        // Half a second is short of the reload, so Throw must refuse.
        gc.cooldownCount = 0.5f;
        gc.Throw();
        Assert.False(gc.crosshair.activeSelf);
        Assert.Empty(s.Host.FindObjectsOfType<SPWDart>());
    }

    [Fact]
    public void The_arrow_keys_show_the_crosshair_and_move_it_at_its_speed_and_a_pause_stops_it()
    {
        using var s = new SpinnardStage();
        var gc = s.Game;
        // Starting in pointer mode makes the later check prove that the key input itself switched
        // the mode.
        gc.usingMouse = true;
        s.Host.Input.FeedAxis(InputMap.Horizontal, 1);
        s.Test.Step();
        var start = gc.crosshair!.transform.position;
        s.Test.Steps(30);
        Assert.False(gc.usingMouse);
        Assert.True(gc.crosshair.activeSelf);
        // Thirty steps are half a second, so 2.5 units mean a speed of 5 a second, with five
        // percent allowed either way.
        Assert.InRange(gc.crosshair.transform.position.X - start.X, 0.95f * 2.5f, 1.05f * 2.5f);
        gc.Pause();
        var held = gc.crosshair.transform.position;
        // The axis is still held at 1 during these steps, so only the pause can be what keeps the
        // crosshair in place.
        s.Test.Steps(10);
        s.Host.Input.FeedAxis(InputMap.Horizontal, 0);
        Assert.Equal(held, gc.crosshair.transform.position);
        gc.Unpause();
        Assert.Equal(1, s.Host.Time.timeScale);
    }

    [Fact]
    public void Aiming_with_the_pointer_hides_the_crosshair_at_the_pointer_plus_its_offset_and_the_keys_show_it_again()
    {
        using var s = new SpinnardStage();
        s.Test.Steps(90);
        var gc = s.Game;
        gc.crosshair!.SetActive(true);
        s.Test.Platform.MoveMouse(500, 260);
        s.Test.Step();
        s.Test.Platform.MoveMouse(520, 250);
        s.Test.Step();
        Assert.True(gc.usingMouse);
        Assert.False(gc.crosshair.activeSelf);
        // The pointer's y counts down from the top while the screen point's counts up from the
        // bottom, hence the height minus 250.
        var under = Camera.Main(s.Host)!.ScreenToWorldPoint(new Vector3(520, s.Host.Screen.height - 250, 0));
        Assert.Equal(under.X + gc.crosshairOffset.X, gc.crosshair.transform.position.X, 3);
        Assert.Equal(under.Y + gc.crosshairOffset.Y, gc.crosshair.transform.position.Y, 3);
        gc.Aim();
        Assert.True(gc.crosshair.activeSelf);
        s.Host.Input.FeedAxis(InputMap.Horizontal, 1);
        s.Test.Step();
        s.Host.Input.FeedAxis(InputMap.Horizontal, 0);
        s.Test.Step();
        Assert.False(gc.usingMouse);
        Assert.True(gc.crosshair.activeSelf);
    }

    [Fact]
    public void Each_level_change_reverses_the_wheel_and_speeds_it_up_by_five()
    {
        using var s = new SpinnardStage();
        var gc = s.Game;
        // Speed times direction gives one signed number, so a single list checks both the reversal
        // and the gain: 10, then 15 the other way.
        var speeds = new List<float> { gc.wheelSpeed * gc.wheelDirection };
        for (int i = 0; i < 3; i++) { gc.LevelUp(); speeds.Add(gc.wheelSpeed * gc.wheelDirection); }
        Assert.Equal(new float[] { 10, -15, 20, -25 }, speeds);
        Assert.Equal("LEVEL 4", gc.LevelText!.text);
    }

    [Fact]
    public void A_throwing_bot_clears_four_levels_on_the_turning_wheel_and_each_change_clears_the_stuck_darts()
    {
        using var s = new SpinnardStage();
        var gc = s.Game;
        for (int level = 1; level <= 4; level++)
        {
            Assert.Equal(level, gc.currentLevel);
            for (int hit = 0; hit < SpinnardGameScene.TargetCount; hit++)
            {
                // The query runs anew for each throw. One throw per target is all the loop allows,
                // so a single miss leaves a target open and fails the check below.
                var open = s.Targets.First(t => !t.isHit);
                s.ThrowAt(s.Lead(open.transform));
            }
            Assert.True(s.Targets.All(t => t.isHit));
            // The level changes some time after the last hit, so the stuck darts and reopened
            // targets can be checked only after this wait.
            s.Test.StepUntil(() => gc.currentLevel == level + 1, 200);
            Assert.Equal(0, s.Stuck);
            Assert.True(s.Targets.All(t => !t.isHit));
        }
        Assert.Equal(3, gc.lives);
        // The lowest ring pays 100, so this is the least that one hit on each target over four
        // levels can earn.
        Assert.True(gc.score >= 4 * SpinnardGameScene.TargetCount * 100);
    }

    [Fact]
    public void A_tap_on_the_AIM_button_or_on_pause_throws_no_dart_and_costs_no_life()
    {
        using var s = new SpinnardStage();
        s.Test.Steps(90);
        var gc = s.Game;
        // Pause comes last because it halts play; the final isPaused check also proves that the
        // tap reached its button.
        foreach (var name in new[] { "Aim", "Pause Button" })
        {
            var go = s.Host.Find(name)!;
            var at = go.GetComponentInParent<Canvas>()!.ToScreen(go.GetComponent<UiRect>()!.CanvasRect).center;
            s.Test.Tap(at.X, at.Y);
            s.Test.Steps(40);
            Assert.Equal(3, gc.lives);
            Assert.DoesNotContain(s.Host.FindObjectsOfType<SPWDart>(), d => !d.IsDestroyed);
        }
        Assert.True(gc.isPaused);
    }

    [Fact]
    public void The_wheels_shadow_and_rim_are_rings_whose_holes_what_is_painted_after_them_covers()
    {
        using var stage = new SpinnardStage();
        // Single makes the lookup strict: the test stops if no piece, or more than one, has this
        // name under either parent.
        ShapeRenderer Piece(string name) => stage.Host.FindAll(name).Single(g => g.transform.parent?.name is "Wheel" or "WheelFront").GetComponent<ShapeRenderer>()!;
        var (shadow, rim, face) = (Piece("Rim Shadow"), Piece("Rim"), Piece("Face"));
        // Circles are drawn with at most 90 straight edges (from a window 240 pixels high), which cut into
        // them by up to this share of their radius; a hole must stay inside by more, and some pixels.
        float edge = MathF.Cos(MathF.PI / 90), margin = 0.04f;
        // The overlap hides a hole only if what lies over it is opaque, so colour is checked
        // before size.
        Assert.True(rim.color.a >= 1 && face.color.a >= 1, "the rim and the face are opaque");
        Assert.True(shadow.outline > 0 && rim.outline > 0, "the shadow and the rim are rings");
        float Radius(ShapeRenderer s) => s.size.X / 2;
        var centre = rim.transform.position;
        Assert.Equal(centre, face.transform.position);
        // The rim's hole inside the face, the shadow's (off the middle) inside the rim's outer edge.
        Assert.True(Radius(rim) - rim.outline + margin <= Radius(face) * edge, "the rim's hole shows past the face");
        float off = Vector3.Distance(shadow.transform.position, centre);
        // The shadow's hole reaches farthest from the rim's centre on the side it is shifted to,
        // so the shift is added to the hole's radius. With a shift of 0.1 and a hole of 2.8, the
        // sum with the margin is 2.94, which fits a rim of radius 3 (2.998 after the edge factor).
        Assert.True(off + Radius(shadow) - shadow.outline + margin <= Radius(rim) * edge, "the shadow's hole shows past the rim");
    }
}
