/*
 * Runs traffic, police and bonus components through fixed steps and checks where they end up and
 * what they report. The helpers build objects inside the RacerRig callback, so the scene is wired
 * before the rig is handed back, and the tests keep references captured there. Colliders are boxes
 * 1 wide and 0.5 high, which puts an edge 0.25 nearer than the centre. Expected movement is a
 * speed times a number of steps times the rig's Fixed step.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>Traffic drifting inside its lane, police cars noticing the player, and the near-miss bonus.</summary>
public class TrafficTests
{
    /// <summary>
    /// Fills both height ranges, whichever way the car faces, because an oncoming car has to swap
    /// to the Opposite pair when it starts. The caller picks the drift by setting up and down once
    /// the rig exists.
    /// </summary>
    private static enemycarcontrol Drifter(SceneBuilder b, bool oncoming, float y)
    {
        var go = b.Create("Car");
        go.transform.position = new Vector3(3, y, 0);
        if (oncoming) go.transform.eulerAngles = new Vector3(0, 180, 0);
        var c = go.AddComponent<enemycarcontrol>();
        (c.oposite, c.minimumYPosition, c.maximumYPosition) = (oncoming, -1f, 1f);
        (c.MinimumYPositionOpposite, c.MaximumYPositionOpposite) = (1.2f, 2.4f);
        (c.jetpackForce, c.maximumUpRotation, c.maximumDownRotation) = (0.5f, 8, -8);
        return c;
    }

    [Theory]
    [InlineData(false, "up")]
    [InlineData(false, "down")]
    [InlineData(true, "up")]
    [InlineData(true, "down")]
    public void A_car_drifts_to_the_edge_of_its_range_tilted_and_then_runs_straight(bool oncoming, string way)
    {
        enemycarcontrol car = null!;
        // The start height is the middle of the range in use: 1.8 for 1.2 to 2.4, and 0 for -1 to
        // 1.
        using var r = new RacerRig((b, _) => car = Drifter(b, oncoming, oncoming ? 1.8f : 0));
        (car.up, car.down) = (way == "up", way == "down");
        // The limit is read only now because starting changes the range. An oncoming car takes the
        // Opposite values, and a car going the normal way may end up with a narrower range inside
        // -1 to 1.
        float limit = way == "up" ? car.maximumYPosition : car.minimumYPosition;
        if (oncoming) Assert.Equal((1.2f, 2.4f), (car.minimumYPosition, car.maximumYPosition));
        else
        {
            Assert.InRange(car.minimumYPosition, -1f, 0f);
            Assert.InRange(car.maximumYPosition, 0f, 1f);
        }
        float y0 = car.transform.position.Y;
        r.FixedSteps(5);
        // With steps of 0.02 s, five steps at 0.5 units a second make 0.05 units, signed by the
        // drift direction.
        Assert.Equal((way == "up" ? 1 : -1) * 0.5f * 5 * r.Fixed, car.transform.position.Y - y0, 3);
        // 600 steps are 12 seconds, enough for 6 units at this speed, while the edge is at most 1
        // away. The car therefore has to stop by itself.
        r.FixedSteps(600);
        // At the edge (within one step's drift), level again: (0, 0, 0), or turned round for an oncoming car.
        Assert.Equal(limit, car.transform.position.Y, 1);
        Assert.InRange(MathF.Abs(car.transform.position.Y - limit), 0, 0.5f * r.Fixed + 1e-4f);
        var e = car.transform.eulerAngles;
        Assert.Equal(oncoming ? 180 : 0, e.Y, 1);
        // A tilt just below level can read as 359.5 instead of -0.5, so the smaller of the angle
        // and its complement to 360 gives the distance from level on both sides.
        Assert.InRange(MathF.Min(e.Z, 360 - e.Z), 0, 1f);
        float y = car.transform.position.Y;
        // Another second of steps proves that the car stays at the edge and does not creep or turn
        // back.
        r.FixedSteps(50);
        Assert.Equal(y, car.transform.position.Y, 5);
    }

    [Fact]
    public void A_car_drifting_up_tilts_no_further_than_its_limit()
    {
        enemycarcontrol car = null!;
        using var r = new RacerRig((b, _) => car = Drifter(b, false, -5));
        (car.up, car.down, car.maximumYPosition, car.jetpackForce) = (true, false, 100, 2);
        // Four seconds at 2 units a second carry the car from -5 to about 3, far below the edge at
        // 100, so levelling out at the edge cannot hide the tilt.
        r.FixedSteps(200);
        // The tilt may pass the limit by the growth of one step, 10 x 2 x 0.02 = 0.4 degrees,
        // hence at most 8.4. The lower bound shows that the limit was reached.
        Assert.InRange(car.TiltAngle, 8, 8 + 10 * 2 * r.Fixed + 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_that_drifts_neither_way_runs_straight(bool oncoming)
    {
        enemycarcontrol car = null!;
        using var r = new RacerRig((b, _) => car = Drifter(b, oncoming, oncoming ? 1.8f : 0));
        (car.up, car.down) = (false, false);
        var before = (car.transform.position, car.transform.eulerAngles);
        r.FixedSteps(100);
        Assert.Equal(before.position.Y, car.transform.position.Y, 5);
        Assert.Equal(before.eulerAngles, car.transform.eulerAngles);
    }

    /// <summary>
    /// The collider sits on a child of the player, so it moves along when a test moves the player.
    /// The tag is a parameter so that a case can give one the police must ignore.
    /// </summary>
    private static GameObject PlayerCar(SceneBuilder b, GameObject player, string tag = "Car")
    {
        var car = b.Create("Car", player.transform);
        car.tag = tag;
        car.AddComponent<BoxCollider2D>().size = new Vector2(1, 0.5f);
        return car;
    }

    /// <summary>
    /// Builds a police car with its lights off and a ray reach of 2 units. Without rays, RayL and
    /// RayR stay null, which must keep the siren silent. With them, the origins lie 0.35 above and
    /// below the centre.
    /// </summary>
    private static PoliceControl Police(SceneBuilder b, Vector3 at, bool rays = true, bool oncoming = false)
    {
        var go = b.Create("PoliceCar");
        go.transform.position = at;
        if (oncoming) go.transform.eulerAngles = new Vector3(0, 180, 0);
        var scroll = go.AddComponent<ParallaxScroll>();
        (scroll.DistanceToDestroy, scroll.Foreground, scroll.moveoposite) = (100, true, oncoming);
        var p = go.AddComponent<PoliceControl>();
        (p.scrollcontol, p.raydistance) = (scroll, 2);
        p.SireneLights = b.Create("SireneLights", go.transform);
        p.SireneLights.SetActive(false);
        if (rays)
        {
            (p.RayL, p.RayR) = (b.Create("RayL", go.transform).transform, b.Create("RayR", go.transform).transform);
            p.RayL.localPosition = new Vector3(0, 0.35f, 0);
            p.RayR.localPosition = new Vector3(0, -0.35f, 0);
        }
        return p;
    }

    /// <summary>
    /// The returned source has no clip until a message is played, so a test can take a non-null
    /// clip as proof that the radio spoke.
    /// </summary>
    private static AudioSource Radio(SceneBuilder b)
    {
        var go = b.Create("PoliceRadio");
        var radio = go.AddComponent<PoliceRadio>();
        radio.PoliceRadioAudio = go.AddComponent<AudioSource>();
        radio.PoliceRadioClips.AddRange(EndlessRacerSounds.RadioClips);
        return radio.PoliceRadioAudio;
    }

    /// <summary>
    /// At 1.5 units the gap from the nearer ray origin to the edge of the player's box is 1.5 -
    /// 0.35 - 0.25 = 0.9, within the reach of 2. At 3.5 it is 2.9 and the ray falls short. The
    /// negative case covers the other ray, and the last one a collider with the wrong tag.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true, "Car", true)]
    [InlineData(-1.5f, true, "Car", true)]
    [InlineData(3.5f, true, "Car", false)]
    [InlineData(1.5f, false, "Car", false)]
    [InlineData(1.5f, true, "Player", false)]
    public void The_siren_goes_on_when_the_players_car_crosses_a_ray_and_only_with_ray_origins(float playerAbove, bool rays, string tag, bool on)
    {
        PoliceControl police = null!;
        AudioSource radio = null!;
        using var r = new RacerRig((b, p) =>
        {
            PlayerCar(b, p, tag);
            // The police car goes to the negated offset, so a player at height zero is playerAbove
            // units over it.
            police = Police(b, new Vector3(0, -playerAbove, 0), rays);
            radio = Radio(b);
        });
        r.FixedSteps(3);
        Assert.Equal(on, police.SireneOn);
        Assert.Equal(on, police.SireneLights!.activeSelf);
        Assert.Equal(on ? 2 : 1, police.scrollcontol!.speedmultiplier);
        Assert.Equal(on, radio.clip != null);
        // The player drives off: the siren stays on.
        r.Player.transform.position = new Vector3(0, 50, 0);
        r.FixedSteps(3);
        Assert.Equal(on, police.SireneOn);
    }

    /// <summary>
    /// Fifty steps make one second, so the distances equal the doubled speeds. The undoubled ones
    /// would be 0.2 and -0.6, the sign following the scroller's direction.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4f)]
    [InlineData(true, -1.2f)]
    public void A_police_car_with_its_siren_on_moves_twice_as_fast_in_its_scrollers_direction(bool oncoming, float unitsPerSecond)
    {
        PoliceControl police = null!;
        using var r = new RacerRig((b, p) =>
        {
            PlayerCar(b, p);
            police = Police(b, new Vector3(0, 1.5f, 0), oncoming: oncoming);
        });
        // The siren needs a step or two to notice the player, so the starting position is taken
        // only after it is on. Otherwise part of the distance would be covered at the single
        // speed.
        r.FixedSteps(2);
        Assert.True(police.SireneOn);
        float x0 = police.transform.position.X;
        r.FixedSteps(50);
        Assert.Equal(unitsPerSecond, police.transform.position.X - x0, 3);
    }

    [Fact]
    public void The_radio_plays_one_random_message_and_none_over_a_message_still_playing()
    {
        AudioSource source = null!;
        PoliceRadio radio = null!;
        using var r = new RacerRig((b, _) => { source = Radio(b); radio = source.GetComponent<PoliceRadio>()!; });
        radio.PlayRadioClip();
        var first = source.clip;
        Assert.Contains(first, EndlessRacerSounds.RadioClips);
        Assert.True(source.isPlaying);
        // The random pick could choose the same clip twice, so comparing clips would prove
        // nothing. With the field emptied during playback, a second message would show as a
        // non-null clip.
        source.clip = null;
        radio.PlayRadioClip();
        Assert.Null(source.clip);
    }

    /// <summary>
    /// The tag defaults to the one the bonus check looks for. The height given is the centre of the
    /// box, not its edge.
    /// </summary>
    private static GameObject Traffic(SceneBuilder b, float y, string tag = EndlessRacerContent.TrafficTag)
    {
        var go = b.Create("Traffic");
        go.tag = tag;
        go.transform.position = new Vector3(0, y, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1, 0.5f);
        return go;
    }

    // pointspersecond 100, steps of 0.02 s; the car's edge 0.5 from the player's middle, a near miss every other step.
    [Theory]
    [InlineData(0f, 0.75f, 5)]           // lower lane, car above: whole part of 100 x 0.02 x 0.5 = 1, five times in ten steps
    [InlineData(0f, -0.75f, 5)]          // lower lane, car below
    [InlineData(2f, 0.75f, 10)]          // oncoming lane: twice as much
    [InlineData(0f, 1.25f, 0)]           // 1.0 away: no near miss
    [InlineData(2f, 9f, 0)]              // oncoming lane, nothing near: the lane bonus on the last distance below (none)
    public void Passing_close_to_a_car_earns_the_bonus_and_shows_it(float playerY, float carOffset, int points)
    {
        nearbycheck check = null!;
        using var r = new RacerRig((b, p) =>
        {
            // YPositionToGetPoints is 1, so a player at height 2 is in the oncoming lane and one
            // at 0 is not. The car is placed relative to this height, which keeps the gap equal in
            // both lanes.
            p.transform.position = new Vector3(0, playerY, 0);
            var l = b.Create("StartL", p.transform);
            l.transform.localPosition = new Vector3(0, 0.2f, 0);
            var rr = b.Create("StartR", p.transform);
            rr.transform.localPosition = new Vector3(0, -0.2f, 0);
            Traffic(b, playerY + carOffset);
            check = p.AddComponent<nearbycheck>();
            (check.StartL, check.StartR, check.cartransform, check.gamecontrol) = (l.transform, rr.transform, p.transform, r0(p));
            (check.minimumDistanceForPoints, check.pointspersecond, check.YPositionToGetPoints) = (0.6f, 100, 1f);
            var label = b.Create("Bonus").AddComponent<UiText>();
            check.Stuntfeedback = label;
        });
        // Taking the difference counts only the points of the ten steps below, not any earned
        // while the rig was starting.
        int before = check.totalpoints;
        r.FixedSteps(10);
        Assert.Equal(points, check.totalpoints - before);
        Assert.Equal(check.totalpoints + " Risky Bonus", check.Stuntfeedback!.text);
    }

    private static TwoDEndlessPlayerControl r0(GameObject p) => p.GetComponent<TwoDEndlessPlayerControl>()!;

    [Fact]
    public void The_oncoming_lane_pays_by_the_distance_to_the_car_below_while_nothing_is_near()
    {
        nearbycheck check = null!;
        using var r = new RacerRig((b, p) =>
        {
            p.transform.position = new Vector3(0, 2, 0);
            var rr = b.Create("StartR", p.transform);
            rr.transform.localPosition = new Vector3(0, -0.2f, 0);
            // The top edge of this car is at -3.5, which is 5.5 below the player's middle at 2.
            // Measured from StartR at 1.8 it would be 5.3, so the expected distance also fixes
            // where measuring begins.
            Traffic(b, -3.75f);
            check = p.AddComponent<nearbycheck>();
            (check.StartR, check.cartransform, check.gamecontrol) = (rr.transform, p.transform, r0(p));
            (check.minimumDistanceForPoints, check.pointspersecond, check.YPositionToGetPoints) = (0.6f, 300, 1f);
        });
        int before = check.totalpoints;
        r.FixedSteps(10);
        // 5.5 units below: whole part of 5.5 x 0.02 x (300 / 10) = 3 a step.
        Assert.Equal(5.5f, check.distanceR, 3);
        // The fraction is dropped in each step: 3.3 becomes 3, so ten steps give 30 and not 33.
        Assert.Equal(30, check.totalpoints - before);
    }

    [Fact]
    public void Before_the_run_the_bonus_shows_zero_and_a_near_car_earns_nothing()
    {
        nearbycheck check = null!;
        using var r = new RacerRig((b, p) =>
        {
            var l = b.Create("StartL", p.transform);
            l.transform.localPosition = new Vector3(0, 0.2f, 0);
            // This car is as close as in the paying cases, an edge 0.5 away against a minimum of
            // 0.6, so only the run not having started can keep the points at zero.
            Traffic(b, 0.75f);
            check = p.AddComponent<nearbycheck>();
            (check.StartL, check.cartransform, check.gamecontrol) = (l.transform, p.transform, r0(p));
            check.Stuntfeedback = b.Create("Bonus").AddComponent<UiText>();
        }, started: false);
        r.FixedSteps(10);
        Assert.Equal(0, check.totalpoints);
        // The label has to be written even without a run, or it would keep its initial text.
        Assert.Equal("0 Risky Bonus", check.Stuntfeedback!.text);
    }
}
