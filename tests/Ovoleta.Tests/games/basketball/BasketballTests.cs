using System.Numerics;
using BasketBallName;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Games.Arcade.Basketball;

/// <summary>A headless host on the basketball court, with a stand-in hub and stored settings.</summary>
public sealed class CourtHost : IDisposable
{
    public CourtHost(Action<SettingsStore>? stored = null)
    {
        Test = new TestHost(start: false);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        Host.Start(new SceneDefinition[] { new BasketballScene(), new DelegateScene("Ovoleta First Page", _ => { }) });
        Test.Step();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public BasketballGUI Gui => Host.FindObjectOfType<BasketballGUI>()!;
    public Shooter Shooter => Gui.shooter;
    public void Step(int frames = 1) => Test.Steps(frames);
    public void Seconds(float s) => Test.Steps((int)MathF.Ceiling(s * 60));

    /// <summary>Waits past the intro for the ball to settle on the shooting point.</summary>
    public void ToFirstBall()
    {
        Seconds(3.1f);
        Assert.True(Test.StepUntil(() => Shooter.state == ShotState.Ready, 300), "no ball reached the shooting point");
    }

    /// <summary>A shooter with its own default tuning, not the court's, on the court's camera; it does not run.</summary>
    public Shooter Untuned()
    {
        var s = Host.CreateObject("Untuned Shooter").AddComponent<Shooter>();
        (s.enabled, s.cameraForShooter) = (false, Shooter.cameraForShooter);
        return s;
    }

    /// <summary>The ball's place on the screen, pixels from the top-left.</summary>
    public Vector2 BallOnScreen()
    {
        var p = Shooter.cameraForShooter.WorldToScreenPoint(Shooter.objBall!.transform.position);
        return new Vector2(p.X, Host.Screen.height - p.Y);
    }

    public void Dispose() => Test.Dispose();
}

[Collection("Basketball statics")]
public class BasketballTests
{
    [Theory]
    [InlineData(0.1f, 12)]
    [InlineData(0.2f, 12)]
    [InlineData(0.375f, 7.5f)]
    [InlineData(0.55f, 3)]
    [InlineData(1f, 3)]
    public void A_quicker_swipe_shoots_harder(float seconds, float speed)
    {
        using var court = new CourtHost();
        Assert.Equal(speed, court.Untuned().SpeedFor(seconds), 3);
    }

    [Theory]
    [InlineData(12, 8.333f)]
    [InlineData(3, 33.333f)]
    public void The_aiming_point_is_raised_more_for_a_softer_shot(float speed, float raised)
    {
        using var court = new CourtHost();
        var pointer = new Vector3(480, 400, 0);
        var shooter = court.Untuned();
        var under = shooter.cameraForShooter.ScreenToWorldPoint(new Vector3(480, 400, shooter.targetZ));
        Assert.Equal(raised, (shooter.AimPoint(pointer, speed) - under).Y, 2);
    }

    [Theory]
    [InlineData(1, 1, "Time Bonus +1")]
    [InlineData(9, 1, "Time Bonus +1")]
    [InlineData(10, 5, "Time Bonus +5")]
    [InlineData(11, 1, "Time Bonus +1")]
    [InlineData(20, 5, "Time Bonus +5")]
    public void Goals_add_a_second_and_every_tenth_five(int score, float added, string text)
    {
        using var court = new CourtHost();
        Assert.Equal(added, court.Gui.BonusFor(score));
        Assert.Equal(text, BasketballGUI.BonusText(added));
        Assert.Equal("Time Bonus +1.5", BasketballGUI.BonusText(1.5f));
    }

    [Theory]
    [InlineData(60f, "60")]
    [InlineData(59.99f, "59")]
    [InlineData(0.4f, "0")]
    public void The_clock_shows_whole_seconds_truncated(float left, string shown) => Assert.Equal(shown, BasketballGUI.ClockText(left));

    [Fact]
    public void The_ring_gets_twelve_small_spheres_on_a_level_circle_when_it_starts()
    {
        using var court = new CourtHost();
        var hoop = court.Host.FindObjectOfType<GoalHoop>()!;
        var spheres = hoop.gameObject.GetComponents<SphereCollider>().ToList();
        Assert.Equal(12, spheres.Count);
        Assert.All(spheres, s => Assert.Equal(0.042f, s.radius));
        Assert.Equal(new Vector3(0.088f, 2.874f, 2.155f), spheres[0].center, new Tolerance(1e-3f));
        Assert.Equal(new Vector3(1.134f, 2.874f, 1.109f), spheres[3].center, new Tolerance(1e-3f));
        Assert.Equal(new Vector3(0.088f, 2.874f, 0.063f), spheres[6].center, new Tolerance(1e-3f));
    }

    private sealed class Tolerance(float eps) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= eps;
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void The_intro_says_Ready_and_GO_and_a_flag_left_from_a_game_left_midway_does_not_start_the_clock()
    {
        BasketballGUI.StartGame = true;
        using var court = new CourtHost(s => s.DeleteKey(BasketballGUI.HighScoreKey));
        Assert.False(BasketballGUI.StartGame);
        Assert.Equal("10", court.Gui.textDirection.text);
        Assert.Equal("60", court.Gui.textShotPower.text);
        court.Seconds(1.05f);
        Assert.Equal("Ready?", court.Gui.introText.text);
        Assert.False(court.Shooter.enabled);
        Assert.Equal(60, court.Gui.time);
        court.Seconds(2f);
        Assert.Equal("GO!", court.Gui.introText.text);
        Assert.True(court.Shooter.enabled && BasketballGUI.StartGame);
        court.Seconds(1.05f);
        Assert.Equal("", court.Gui.introText.text);
        Assert.InRange(court.Gui.time, 58.8f, 59.1f);
    }

    [Fact]
    public void A_ball_scores_once_and_beating_the_stored_best_is_a_record_stored_at_once()
    {
        using var court = new CourtHost(s => s.SetInt(BasketballGUI.HighScoreKey, 1));
        court.ToFirstBall();
        var ball = court.Shooter.objBall!.GetComponent<ShotBall>()!;
        court.Gui.goalArea.Count(ball);
        court.Gui.goalArea.Count(ball);
        court.Step();
        Assert.Equal(1, court.Gui.goalArea.score);
        Assert.Equal("Time Bonus +1", court.Gui.bonusText.text);
        Assert.False(court.Gui.record);
        court.Gui.goalArea.Count(court.Host.CreateObject("second ball").AddComponent<ShotBall>());
        court.Step();
        Assert.True(court.Gui.record);
        Assert.Equal(2, court.Host.Settings.GetInt(BasketballGUI.HighScoreKey));
        Assert.Equal("2", court.Gui.textDirection.text);
        court.Seconds(1.6f);
        Assert.Equal("", court.Gui.bonusText.text);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void Time_up_ends_the_game_with_the_panel_five_seconds_later_and_a_record_only_above_the_default(int goals, bool record)
    {
        using var court = new CourtHost();
        court.ToFirstBall();
        var goal = court.Gui.goalArea;
        for (int i = 0; i < goals; i++)
        {
            goal.Count(court.Host.CreateObject("ball " + i).AddComponent<ShotBall>());
            court.Step();
        }
        court.Gui.time = 0.01f;
        court.Step();
        Assert.True(BasketballGUI.StartGame);
        court.Step();
        Assert.Equal("Time's Up", court.Gui.introText.text);
        Assert.False(court.Shooter.enabled || BasketballGUI.StartGame);
        goal.Count(court.Host.CreateObject("late ball").AddComponent<ShotBall>());
        court.Seconds(5.05f);
        Assert.True(court.Gui.gameOverPanel.activeSelf);
        Assert.Equal(goals.ToString(), court.Gui.finalScore.text);
        Assert.Equal(record ? "11" : "10", court.Gui.finalHighScore.text);
        Assert.Equal(record ? "New Highscore!" : "", court.Gui.newRecord.text);
        court.Gui.gameOverPanel.GetComponentInChildren<Button>()!.Click();
        court.Step(2);
        Assert.False(court.Gui.gameOverPanel.activeSelf);
        Assert.Equal(60, court.Gui.time);
    }

    [Fact]
    public void A_touch_lifted_without_moving_shoots_nothing_and_a_swipe_shoots_the_ball_toward_the_ring()
    {
        using var court = new CourtHost();
        court.ToFirstBall();
        var at = court.BallOnScreen();
        var ball = court.Shooter.ballRigidbody!;
        court.Test.Tap(at.X, at.Y);
        court.Step(3);
        Assert.Equal(ShotState.Ready, court.Shooter.state);
        Assert.True(ball.velocity.Length() < 0.05f, "the ball on the point is not held still");
        Assert.True(ball.gameObject.GetComponent<ShotBall>()!.isActive);
        // The touched ball is still held: the first movement starts the swipe, the release shoots.
        court.Test.Platform.PressMouse(at.X, at.Y);
        court.Step();
        court.Test.Platform.MoveMouse(at.X, at.Y - 150);
        court.Step();
        Assert.Equal(ShotState.DirectionAndPower, court.Shooter.state);
        court.Step(18);
        court.Test.Platform.MoveMouse(at.X, 200);
        court.Test.Platform.ReleaseMouse();
        court.Step();
        Assert.Equal(ShotState.Charging, court.Shooter.state);
        Assert.InRange(court.Shooter.shotPower, 7, 10);
        Assert.True(ball.velocity.Y > 3 && ball.velocity.Z > 1, $"the ball flies {ball.velocity}");
        court.Seconds(5.1f);
        Assert.True(ball.gameObject.IsDestroyed, "a touched ball stays beyond five seconds");
    }

    [Fact]
    public void A_fed_ball_knocked_off_its_way_is_replaced_so_that_balls_keep_coming()
    {
        using var court = new CourtHost();
        court.Seconds(3.05f);
        var stray = court.Shooter.objBall!;
        stray.GetComponent<Rigidbody>()!.velocity = new Vector3(6, 0, 0);
        court.Seconds(Shooter.FeedTimeout + 0.2f);
        Assert.True(stray.IsDestroyed);
        Assert.True(court.Test.StepUntil(() => court.Shooter.state == ShotState.Ready, 240), "no new ball reached the point");
    }

    [Fact]
    public void A_medium_swipe_released_over_the_ring_drops_the_ball_through_it()
    {
        using var court = new CourtHost();
        court.ToFirstBall();
        var ring = court.Shooter.cameraForShooter.WorldToScreenPoint(BasketballScene.RingCentre);
        var flying = court.Shooter.objBall;
        Assert.True(court.Shooter.AutoShot(ring, BasketballAutoPlay.Swipe));
        var path = new List<Vector3>();
        bool scored = court.Test.StepUntil(() => { if (flying is { IsDestroyed: false }) path.Add(flying.transform.position); return court.Gui.goalArea.score == 1; }, 180);
        Assert.True(scored, "the ball missed the ring: " + string.Join(" ", path.Where((_, i) => i % 6 == 0).Select(p => $"({p.Y:0.0},{p.Z:0.0})")));
        court.Step();
        Assert.Equal("1", court.Gui.textScore.text);
        Assert.Equal("Time Bonus +1", court.Gui.bonusText.text);
    }
}

[Collection("Basketball statics")]
public class BasketballSwipeTests
{
    /// <summary>Where children let go of a swipe toward the ring: a little left or right of it, below it, on it, above it.</summary>
    private static IEnumerable<Vector2> Releases() =>
        from dx in new[] { -40, 0, 40 } from dy in new[] { -100, -50, 0, 50, 100, 150 } select new Vector2(dx, dy);

    [Theory]
    [InlineData(0.12f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    [InlineData(0.4f)]
    [InlineData(0.5f)]
    [InlineData(0.6f)]
    [InlineData(0.75f)]
    public void Quick_and_slow_swipes_toward_the_ring_mostly_score(float seconds)
    {
        var misses = Releases().Where(r => !SwipeTable.Scores(seconds, r)).ToList();
        Assert.True(misses.Count <= 2, $"swipes of {seconds} s missed when let go at {string.Join(" ", misses)} from the ring");
    }

    [Fact]
    public void A_swipe_let_go_far_to_the_side_misses()
    {
        Assert.False(SwipeTable.Scores(0.3f, new Vector2(-160, 0)));
        Assert.False(SwipeTable.Scores(0.3f, new Vector2(160, 0)));
    }

    [Theory]
    [InlineData(0.12f)]
    [InlineData(0.32f)]
    [InlineData(0.6f)]
    public void The_same_swipe_scores_ball_after_ball_when_each_is_touched_as_soon_as_it_shows(float seconds)
    {
        using var court = new CourtHost();
        court.Seconds(3.05f);
        var results = new List<bool>();
        for (int i = 0; i < 8; i++)
        {
            Assert.True(court.Test.StepUntil(() => court.Shooter.objBall is { IsBeingDestroyed: false } b && b.GetComponent<ShotBall>() is { isActive: false }, 300), "no ball came");
            results.Add(SwipeTable.Swipe(court, seconds, Vector2.Zero));
        }
        Assert.True(results.All(r => r), "ball after ball: " + string.Join(" ", results.Select(r => r ? "in" : "out")));
    }

    [Fact]
    public void Balls_bouncing_back_off_the_rim_are_taken_away_and_none_reaches_the_feed()
    {
        using var court = new CourtHost();
        court.Seconds(3.05f);
        var point = court.Shooter.shotPoint.transform.position;
        var shotAt = new Dictionary<ShotBall, float>();
        int back = 0;
        for (int i = 0; i < 6; i++)
        {
            Assert.True(court.Test.StepUntil(() => court.Shooter.state == ShotState.Ready, 300), "no ball came");
            var flying = court.Shooter.ballRigidbody!;
            int frame = 0;
            SwipeTable.Swipe(court, 0.3f, Vector2.Zero, () =>
            {
                // Off the front of the rim, hard back toward the player, as a ball that hits it does.
                if (++frame == 20 && !flying.IsDestroyed) flying.velocity = new Vector3(i % 2 == 0 ? -0.5f : 0.5f, -1, -4);
                foreach (var b in court.Host.FindObjectsOfType<ShotBall>())
                {
                    if (!b.isActive || b.gameObject == court.Shooter.objBall) continue;
                    if (!shotAt.TryGetValue(b, out var t)) shotAt[b] = t = court.Host.Time.time;
                    // Half a second after its shot a ball near the point has come back.
                    if (court.Host.Time.time - t > 0.5f && Vector3.Distance(b.transform.position, point) < 1.5f) back++;
                }
            });
        }
        Assert.Equal(0, back);
        Assert.True(court.Host.FindObjectsOfType<ShotBall>().Count <= 2, "balls left about the court");
    }
}
