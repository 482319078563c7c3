/*
 * These tests drive `TwoDEndlessPlayerControl` through a whole scene built by the nested `Rig`:
 * body, collider, camera, panel, hint, button text and, on request, a `FakeAds` object. The rig
 * applies stored settings, starts the scene and steps one frame, after which the run is still
 * waiting. A test calls `Start` to tap the run into motion and `Touch` to lay a tagged trigger on
 * the player, then steps frames and reads the control, the body or the settings. Reloading the
 * scene runs the build delegate again, which replaces the control and ad object held in the rig's
 * fields.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>The player's control in both modes: the start, speed, steering, pick-ups, death, records and the panel.</summary>
public class PlayerControlTests
{
    /// <summary>Stands in for the ad object: counts the requests and answers at once when told to.</summary>
    private sealed class FakeAds : Component
    {
        public int Asked;
        public bool Answer;

        /// <summary>
        /// The answer is sent inside this call, so with `Answer` set the control has it before its
        /// own request returns. Without it the control waits until a test calls the finish method
        /// itself.
        /// </summary>
        public void BrenvikShowVideoAd(GameObject sender)
        {
            Asked++;
            if (Answer) sender.SendMessage("BrenvikVideoAdFinished", true, requireReceiver: false);
        }
    }

    private sealed class Rig : IDisposable
    {
        public readonly TestHost Test = new(start: false);
        public TwoDEndlessPlayerControl C = null!;
        public Rigidbody2D Body = null!;
        public FakeAds? Ads;

        public Rig(bool racer = false, bool ads = false, bool answer = false, Action<SettingsStore>? settings = null, int continues = 1)
        {
            // Stored records have to be in place before the scene starts, as the record marker is
            // already expected after the first frame.
            settings?.Invoke(Test.Host.Settings);
            Test.Host.Start(new[] { new DelegateScene("Endless Test", b =>
            {
                b.Create<Camera>("Main Camera").tag = "MainCamera";
                if (ads)
                {
                    Ads = b.Create<FakeAds>(TwoDEndlessPlayerControl.AdObjectName);
                    Ads.Answer = answer;
                }
                var go = b.Create("Player");
                go.tag = "Player";
                // Without gravity or spin, the body's motion comes from the control alone; the
                // floor test turns gravity on for itself.
                Body = go.AddComponent<Rigidbody2D>();
                (Body.gravityScale, Body.freezeRotation) = (0, true);
                go.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
                C = go.AddComponent<TwoDEndlessPlayerControl>();
                (C.rigid, C.TopDownRacer, C.usedContinues, C.cotinuewaittime) = (Body, racer, continues, 5);
                (C.minimumYPosition, C.maximumYPosition, C.maximumUpRotation, C.maximumDownRotation, C.jetpackForce) = (-2, 2, 15, -15, 2);
                C.GameOverFeedBack = b.Create("Panel");
                C.TapScreenFeedBack = b.Create("Hint");
                var canvas = b.Create<Canvas>("Canvas").gameObject;
                C.EndButton = b.Create<UiText>("EndButton", canvas.transform);
                C.RecordPosition = new ObjectTemplate("Marker", m => m.name = "Marker");
            }) });
            Test.Step();
        }

        /// <summary>
        /// The press and the release each get a frame, so the tap is seen and is no longer held
        /// when the test goes on.
        /// </summary>
        public void Start()
        {
            Test.Platform.PressMouse(10, 10);
            Test.Step();
            Test.Platform.ReleaseMouse();
            Test.Step();
        }

        /// <summary>A trigger of the tag at the player's place, under a parent as the pools hold it.</summary>
        public GameObject Touch(string tag, bool withParent = true)
        {
            var parent = withParent ? Test.Host.CreateObject("Holder") : null;
            var t = Test.Host.CreateObject("Thing", parent?.transform);
            t.tag = tag;
            t.transform.position = C.transform.position;
            var c = t.AddComponent<CircleCollider2D>();
            (c.radius, c.isTrigger) = (0.5f, true);
            // The trigger already overlaps the player, and three frames give the physics time to
            // report it. At 3 units a second the player moves about 0.15 meanwhile, well inside
            // the radius of 0.5.
            Test.Steps(3);
            return t;
        }

        public void Dispose() => Test.Dispose();
    }

    [Theory]
    // x reached -> speed step: the first step comes past 100 whole metres, one step a frame at most.
    [InlineData(100.5f, 0, 100)]
    [InlineData(101.5f, 1, 200)]
    [InlineData(250f, 2, 300)]
    [InlineData(420f, 4, 500)]
    public void Speed_steps_follow_the_distance(float x, int step, int next)
    {
        using var r = new Rig(racer: true);
        // The run is not started, so the player stays at this x. Ten frames are more than enough
        // for one step a frame: 420 passes 100, 200, 300 and 400, giving step 4 and 500 as the
        // next mark.
        r.C.transform.position = new Vector3(x, 0, 0);
        r.Test.Steps(10);
        Assert.Equal((int)x, (int)r.C.Distance);
        Assert.Equal(step, r.C.DistanceStep);
        Assert.Equal(next, r.C.LastDistanceStepValue);
    }

    [Fact]
    public void A_slow_down_lowers_the_step_not_the_threshold_and_never_below_zero()
    {
        using var r = new Rig();
        r.Start();
        r.C.transform.position = new Vector3(150, 0, 0);
        // The transform and the body are moved together, so the next physics step does not start
        // from the old place.
        r.Body.position = new Vector2(150, 0);
        r.Test.Steps(5);
        Assert.Equal(1, r.C.DistanceStep);
        r.Touch("SlowDown");
        Assert.Equal(0, r.C.DistanceStep);
        // The mark stays at 200, so the lost step is not won back on the spot at 150 metres.
        Assert.Equal(200, r.C.LastDistanceStepValue);
        r.Touch("SlowDown");
        Assert.Equal(0, r.C.DistanceStep);
    }

    [Theory]
    // step, boosts taken -> forward velocity while the boost runs, boost seconds left (about)
    [InlineData(0, 0, 3f, 0f)]
    [InlineData(2, 0, 5f, 0f)]
    [InlineData(0, 1, 4.5f, 3f)]
    [InlineData(3, 2, 7.5f, 6f)]
    public void Velocity_each_step_is_speed_times_boost_plus_step(int step, int boosts, float velocity, float boostLeft)
    {
        using var r = new Rig(racer: true);
        r.Start();
        // The step is set directly; the player has covered only a few metres, so distance does not
        // raise it further.
        r.C.DistanceStep = step;
        for (int i = 0; i < boosts; i++) r.Touch("Boost");
        r.Test.Steps(2);
        // The base speed is 3 and a boost multiplies it by 1.5 before the step is added: 3 times
        // 1.5 plus 3 is 7.5. A second boost adds three more seconds but does not multiply again.
        Assert.Equal(velocity, r.Body.velocity.X, 3);
        Assert.Equal(0, r.Body.velocity.Y, 3);
        // Rounded to whole seconds, because a few frames of the boost have already run down.
        Assert.Equal(boostLeft, r.C.currentboosttime, 0);
        // Parallax speeds: fixed below step 2, then a tenth and a fifth of the step.
        Assert.Equal(step >= 2 ? step * 0.1f : 0.1f, r.C.parallaxbackgroundSpeed, 4);
        Assert.Equal(step >= 2 ? step * 0.2f : 0.2f, r.C.parallaxforegroundSpeed, 4);
    }

    [Fact]
    public void A_boost_ends_after_its_seconds()
    {
        using var r = new Rig(racer: true);
        r.Start();
        r.Touch("Boost");
        Assert.True(r.C.onboost);
        // 200 frames are a little over the boost's three seconds, and the distance covered stays
        // far below 100 metres, so the speed returns to the plain 3.
        r.Test.Steps(200);
        Assert.False(r.C.onboost);
        Assert.Equal(1, r.C.boostmultiplier);
        Assert.Equal(3f, r.Body.velocity.X, 3);
    }

    [Fact]
    public void Steering_stops_at_the_limits_tilts_within_them_and_straightens()
    {
        using var r = new Rig(racer: true);
        r.Start();
        r.C.PlayerUp();
        r.Test.Steps(200);
        // The climb may overshoot the limit of 2 by the move of a frame or so, about 0.03 at a
        // force of 2.
        Assert.InRange(r.C.transform.position.Y, 2f, 2.1f);
        // At the limit it no longer climbs, so it straightens.
        Assert.Equal(0, r.C.Tilt, 0);
        r.C.PlayerUpRealese();
        r.C.PlayerDown();
        // The tilt rate is ten times the steering force in degrees a second; it stops past the limit.
        r.Test.Steps(60);
        // After about a second the car is still on its way down, so it is still tilted. At 20
        // degrees a second one frame turns it a third of a degree, hence the room down to -15.4.
        Assert.InRange(r.C.Tilt, -15.4f, -15f);
        r.Test.Steps(200);
        Assert.InRange(r.C.transform.position.Y, -2.1f, -2f);
        r.C.PlayerDownRealese();
        r.Test.Steps(60);
        // The comparison is exact, so straightening has to end at zero and not swing about it by a
        // frame's turn.
        Assert.Equal(Vector3.Zero, r.C.transform.eulerAngles);
    }

    [Fact]
    public void The_arrow_keys_steer_only_during_a_run()
    {
        using var r = new Rig(racer: true);
        r.Test.Platform.PressKey(Key.Up);
        r.Test.Step();
        Assert.False(r.C.up);
        // Let go before the run starts, so that the later press is a new one.
        r.Test.Platform.ReleaseKey(Key.Up);
        r.Start();
        r.Test.Platform.PressKey(Key.Up);
        r.Test.Step();
        Assert.True(r.C.up);
        // One key is let go and the other pressed before the same frame, which must clear `up` as
        // well as set `down`.
        r.Test.Platform.ReleaseKey(Key.Up);
        r.Test.Platform.PressKey(Key.Down);
        r.Test.Step();
        Assert.True(r.C.down && !r.C.up);
    }

    [Fact]
    public void Coins_count_and_go_out_and_nothing_else_counts()
    {
        using var r = new Rig();
        r.Start();
        var coin = r.Touch("Coin");
        Assert.Equal(1u, r.C.coins);
        Assert.False(coin.activeSelf);
        // A trigger with a tag of no meaning to the control must neither add a coin nor end the
        // run.
        r.Touch("Untagged");
        Assert.Equal(1u, r.C.coins);
        Assert.False(r.C.dead);
    }

    [Theory]
    // mode, tag, protected -> dead
    [InlineData(false, "Obstacle", false, true)]
    [InlineData(false, "BoltCloud", false, true)]
    [InlineData(true, "Obstacle", false, true)]
    [InlineData(false, "Obstacle", true, false)]
    [InlineData(true, "Coin", false, false)]
    public void An_obstacle_ends_the_run_unless_protected(bool racer, string tag, bool indestructable, bool dead)
    {
        using var r = new Rig(racer);
        r.Start();
        // Set after the start and before the touch, so the protection is in force when the trigger
        // is met.
        r.C.indestructable = indestructable;
        r.Touch(tag);
        Assert.Equal(dead, r.C.dead);
        // Rows that survive are done here; what follows describes a run that has ended.
        if (!dead) return;
        r.Test.Steps(3);
        Assert.False(r.C.GameStarted);
        Assert.True(r.C.GameOverFeedBack!.activeSelf);
        Assert.Equal(Vector2.Zero, r.Body.velocity);
    }

    [Theory]
    // canGround, protected -> dies on the floor
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_floor_kills_only_where_grounding_is_not_allowed(bool canGround, bool indestructable, bool dies)
    {
        using var r = new Rig();
        (r.C.canGround, r.C.indestructable) = (canGround, indestructable);
        r.Start();
        var floor = r.Test.Host.CreateObject(TwoDEndlessPlayerControl.FloorName);
        // The floor's top lies 0.2 below the player's centre and the player's box reaches 0.25
        // down, so they overlap from the outset.
        floor.transform.position = r.C.transform.position + new Vector3(0, -0.6f, 0);
        // Ten units to either side, while the player covers about three in the 60 frames, so it
        // cannot run off the end. This is a solid collider and not a trigger, known by its name.
        floor.AddComponent<BoxCollider2D>().size = new Vector2(20, 0.8f);
        r.Body.gravityScale = 3;
        r.Test.Steps(60);
        Assert.Equal(dies, r.C.dead);
    }

    [Theory]
    // stored record (or none), metres run -> record kept, marker placed at start
    [InlineData(null, 40, 40, false)]
    [InlineData(30, 40, 40, true)]
    [InlineData(50, 40, 50, true)]
    public void The_record_is_written_only_when_beaten_or_missing(int? stored, int run, int kept, bool marker)
    {
        // The two modes keep their records under different keys, so each row is run for both.
        foreach (bool racer in new[] { false, true })
        {
            string key = racer ? TwoDEndlessPlayerControl.RaceRecordKey : TwoDEndlessPlayerControl.FlyRecordKey;
            using var r = new Rig(racer, settings: s =>
            {
                // With no stored value neither key is written, which is the case of a first run
                // without a marker.
                if (stored is not { } value) return;
                s.SetInt(key, value);
                s.SetFloat(key + "X", 7f);
            });
            Assert.Equal(marker, r.C.RecordMarker != null);
            if (marker) Assert.Equal(7f, r.C.RecordMarker!.transform.position.X);
            r.Start();
            // The half metre keeps the whole-metre count steady: some six frames at 3 units a
            // second add about 0.3, so 40.5 still counts as 40 at the hit.
            r.C.transform.position = new Vector3(run + 0.5f, 0, 0);
            r.Body.position = new Vector2(run + 0.5f, 0);
            r.Test.Steps(3);
            r.Touch("Obstacle");
            r.Test.Steps(2);
            Assert.Equal(kept, r.Test.Host.Settings.GetInt(key));
            Assert.Equal(run, r.Test.Host.Settings.GetInt(TwoDEndlessPlayerControl.DistanceReachKey));
            float x = r.Test.Host.Settings.GetFloat(key + "X");
            // A new record brings its own x, near the place of the hit. A record that stands, such
            // as 50 against a run of 40, must keep the old 7.
            if (kept == run) Assert.InRange(x, run, run + 1.5f); else Assert.Equal(7f, x);
        }
    }

    [Fact]
    public void The_panel_counts_the_continue_down_then_offers_a_retry()
    {
        using var r = new Rig();
        r.Start();
        r.Touch("Obstacle");
        r.Test.Step();
        // A five-second offer shows 4 from its first frame.
        Assert.Equal("Continue 4", r.C.EndButton!.text);
        r.Test.Steps(60);
        Assert.Equal("Continue 3", r.C.EndButton.text);
        // Over 310 frames have now passed since the hit, a little more than the five seconds of
        // the offer.
        r.Test.Steps(250);
        Assert.Equal("Retry", r.C.EndButton.text);
    }

    [Fact]
    public void Without_continues_the_panel_shows_retry_from_its_first_frame()
    {
        using var r = new Rig(continues: 0);
        r.Start();
        r.Touch("Obstacle");
        r.Test.Step();
        Assert.Equal("Retry", r.C.EndButton!.text);
    }

    [Theory]
    // ad object, it answers -> time scale after the continue, ads asked
    [InlineData(false, false, 1f, 0)]
    [InlineData(true, false, 0f, 1)]
    [InlineData(true, true, 1f, 1)]
    public void A_continue_goes_on_at_the_spot_through_the_ad(bool ads, bool answer, float timeScale, int asked)
    {
        using var r = new Rig(ads: ads, answer: answer);
        r.Start();
        r.Touch("Obstacle");
        r.Test.Step();
        r.C.RestartGame();
        Assert.False(r.C.dead);
        Assert.False(r.C.GameStarted);
        Assert.True(r.C.indestructable);
        // The continue puts the player at the lower limit, which the rig sets to -2.
        Assert.Equal(-2, r.C.transform.position.Y, 3);
        // Despite its name this counts down: the rig gives one continue and taking it leaves none.
        Assert.Equal(0, r.C.usedContinues);
        Assert.Equal(5, r.C.continuewaitpast);
        Assert.True(r.C.TapScreenFeedBack!.activeSelf && !r.C.GameOverFeedBack!.activeSelf);
        // An ad that has not answered holds the time scale at zero. With no ad object, or one that
        // answers at once, time is running again when the call returns.
        Assert.Equal(timeScale, r.Test.Host.Time.timeScale);
        Assert.Equal(asked, r.Ads?.Asked ?? 0);
    }

    [Fact]
    public void The_protection_runs_three_seconds_of_game_time_and_stands_still_during_the_ad()
    {
        using var r = new Rig(ads: true, answer: false);
        r.Start();
        r.Touch("Obstacle");
        r.Test.Step();
        r.C.RestartGame();
        // Over six seconds of frames pass with the time scale at zero and must take nothing from
        // the protection.
        r.Test.Steps(400);
        Assert.True(r.C.indestructable);
        r.C.BrenvikVideoAdFinished(true);
        // 170 frames are about 2.8 s and the next 20 bring it to about 3.2 s, so the end at three
        // seconds falls between the two checks.
        r.Test.Steps(170);
        Assert.True(r.C.indestructable);
        r.Test.Steps(20);
        Assert.False(r.C.indestructable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_retry_loads_the_scene_anew_and_asks_for_the_ad_without_stopping_time(bool ads)
    {
        using var r = new Rig(ads: ads, continues: 0);
        r.Start();
        var before = r.C;
        r.Touch("Obstacle");
        r.Test.Step();
        // Kept before the retry, since building the scene again puts a new ad object into the
        // rig's field and that one has not been asked.
        var fake = r.Ads;
        r.C.RestartGame();
        r.Test.Steps(2);
        Assert.Equal(1f, r.Test.Host.Time.timeScale);
        Assert.Equal(ads ? 1 : 0, fake?.Asked ?? 0);
        // Looked up by tag in the scene now running, to be compared with the control of the run
        // before.
        var now = r.Test.Host.FindWithTag("Player")!.GetComponent<TwoDEndlessPlayerControl>()!;
        Assert.NotSame(before, now);
        Assert.False(now.dead);
    }
}
