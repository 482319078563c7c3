/*
 * Checks what lies between the child's hands and the kart: which controls each device shows, how
 * held keys become targets that the kart's inputs ease toward, and how a kart that cannot go on is
 * put at its next checkpoint. Keys go in through the test platform, and results are read from the
 * player controller and the kart after stepping. The driving tests start from KartRig.Racing, with
 * the countdown over; the needle test calls its formula directly, without a host.
 */
using System.Numerics;
using CarRace;
using Engine;

namespace Ovoleta.Tests.Games.Racing.Circuit;

public class PlayerControlTests
{
    /// <summary>
    /// The steering buttons need both a handheld and tilt switched off. A desktop has neither
    /// buttons nor tilt, and so shows the left brake as tilting does.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Modes => new()
    {
        // case, device, tilt on, steering buttons and the right brake shown (else the left brake)
        { "a handheld with buttons", "Handheld", false, true },
        { "a handheld with tilt", "Handheld", true, false },
        { "a desktop", "Desktop", false, false },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_pedals_and_steering_buttons_show_by_mode(string what, string device, bool tilt, bool buttons)
    {
        using var rig = KartRig.Circuit(device: device);
        rig.Seconds(0.2f);
        rig.Manager.InitStage();
        rig.Player.SensibilityChanged(tilt);
        rig.Seconds(0.1f);
        var p = rig.Player;
        // The left brake takes over just when the buttons are hidden, so each mode has one brake.
        // The throttle pedal, checked below, stays in all of them.
        Assert.True(buttons == p.leftSteeringButton!.activeSelf, what);
        Assert.Equal(buttons, p.rightSteeringButton!.activeSelf);
        Assert.Equal(buttons, p.breakRightButton!.activeSelf);
        Assert.Equal(!buttons, p.breakLeftButton!.activeSelf);
        Assert.True(rig.Named(KartMenus.ThrottleName).activeSelf);
        // The tilt toggle and its slider are for handhelds only.
        Assert.Equal(device == "Handheld", p.slider!.gameObject.activeSelf);
        Assert.Equal(device == "Handheld", p.sensibilityToggle!.gameObject.activeSelf);
    }

    [Fact]
    public void The_arrow_keys_hold_the_throttle_and_the_steering_together_and_the_inputs_ease_toward_them_each_physics_step()
    {
        using var rig = KartRig.Racing();
        var p = rig.Player;
        rig.Test.Platform.PressKey(Key.Up);
        rig.Test.Platform.PressKey(Key.Left);
        rig.Test.Step();
        // The controller's targets jump to full within one step; only the kart's own inputs are
        // eased.
        Assert.Equal(1, p.thrust);
        Assert.Equal(-1, p.steering);
        // One physics step eases the kart's inputs by its length (0.02) toward the targets.
        float thrust = rig.Kart.Thrust;
        var start = rig.Kart.transform.position;
        // A step of 0.02 s runs one physics step, so the easing can be worked out: 2 percent of
        // the remaining gap, which takes 0.5 to 0.51.
        rig.Test.Step(0.02f);
        Assert.Equal(thrust + (1 - thrust) * 0.02f, rig.Kart.Thrust, 4);
        rig.Seconds(3);
        // At 2 percent a step, 150 physics steps leave about 5 percent of the gap (0.98 to the
        // power of 150), so 0.9 is passed.
        Assert.True(rig.Kart.Thrust > 0.9f && rig.Kart.Steering < -0.9f, $"thrust {rig.Kart.Thrust}, steering {rig.Kart.Steering}");
        Assert.True(Vector3.Distance(start, rig.Kart.transform.position) > 3, "the kart did not go");
        rig.Test.Platform.ReleaseKey(Key.Up);
        rig.Test.Platform.ReleaseKey(Key.Left);
        rig.Test.Step();
        Assert.Equal(0, p.thrust);
        Assert.Equal(0, p.steering);
        // Letting go is not eased like pressing: the kart's inputs drop to nearly zero within the
        // same step.
        Assert.True(MathF.Abs(rig.Kart.Thrust) < 0.01f && MathF.Abs(rig.Kart.Steering) < 0.01f);
        rig.Test.Platform.PressKey(Key.Down);
        rig.Test.Step();
        Assert.Equal(-1, p.thrust);
    }

    [Fact]
    public void A_kart_stuck_against_a_wall_at_a_standstill_is_put_at_its_next_checkpoint()
    {
        using var rig = KartRig.Racing();
        var p = rig.Player;
        p.checkIfStuck = true;
        // Pretends the kart got stuck a second ago. It must still wait after 0.5 s (1.5 s stuck)
        // and be put back after 1.5 s (2.5 s stuck).
        p.time = rig.Host.Time.time - 1;
        rig.Seconds(0.5f);
        Assert.True(p.checkIfStuck, "put back before its time");
        rig.Seconds(1);
        Assert.False(p.checkIfStuck);
        // No checkpoint has been passed since the start, so the first is the next. Heights are
        // left out of the distance, as the kart rests at its own.
        var next = rig.Manager.checkpoints[0].position;
        Assert.True(Vector2.Distance(new Vector2(next.X, next.Z), new Vector2(rig.Kart.transform.position.X, rig.Kart.transform.position.Z)) < 1,
            $"at {rig.Kart.transform.position}, checkpoint at {next}");
    }

    /// <summary>Keys held in turn, each for a time, then none.</summary>
    private static readonly (Key[] keys, float seconds)[] Struggle =
    {
        (new[] { Key.Down }, 2), (new[] { Key.Down, Key.Left }, 2), (new[] { Key.Up, Key.Right }, 2), (Array.Empty<Key>(), 6),
    };

    /// <summary>
    /// The last row is the counter-check: a kart that can drive must be left alone, though the
    /// child's keys pull it to and fro.
    /// </summary>
    public static TheoryData<string, float, float, float, bool, bool> Stuck => new()
    {
        // case, along the lap, to the right, lean (degrees), a crate ahead, put back
        { "tipped against the outside of the barrier at the first bend", 84, 11, 75, false, true },
        { "upright on the grass beyond the barrier", 84, 16, 0, false, true },
        { "on its roof on the road", 30, 0, 180, false, true },
        { "nose against a crate on the road", 30, 0, 0, true, true },
        { "standing on the road, the child trying all ways", 30, 0, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(Stuck))]
    public void A_kart_that_cannot_be_driven_on_is_put_at_its_next_checkpoint_within_a_few_seconds(string what, float along, float side, float lean, bool crate, bool putBack)
    {
        using var rig = KartRig.Racing(device: "Desktop");
        var track = KartTrack.Main;
        var heading = track.Heading(along);
        // A leaning or overturned kart starts 0.6 higher and drops onto the ground.
        var at = track.At(along, side) + new Vector3(0, KartCircuitScene.RestHeight + (lean > 0 ? 0.6f : 0), 0);
        // The lean is applied first, about the kart's own forward axis, and the heading after it;
        // the other order would tip it about the world's z axis. Dividing by RadToDeg gives
        // radians: 75 degrees is about 1.31.
        rig.PlaceKart(at, heading * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean / KartController.RadToDeg));
        if (crate)
        {
            var box = rig.Host.CreateObject("Crate", null, rig.Manager.gameObject.Scene);
            box.AddComponent<BoxCollider>().size = new Vector3(8, 2, 1);
            // The crate is 1 deep with its centre 1.8 ahead, so its near face is 1.3 from the
            // kart's centre. Its 8 units of width lie across the road.
            box.transform.position = at + Vector3.Transform(new Vector3(0, 0.4f, 1.8f), heading);
            box.transform.rotation = heading;
        }
        rig.Seconds(0.5f);
        // Read before any key is pressed: being put back is recognised by the kart turning up
        // within 1.5 of this point.
        var next = rig.Manager.GetNextCheckPointPos();
        bool back = false;
        foreach (var (keys, seconds) in Struggle)
        {
            foreach (var k in keys) rig.Test.Platform.PressKey(k);
            // The crate's kart keeps pushing at it; the others follow the child's keys.
            if (crate && keys.Length == 0) rig.Test.Platform.PressKey(Key.Up);
            // Stops in the very step the kart is put back, before held keys could drive it away
            // from the checkpoint.
            for (int i = 0; i < seconds * 60 && !back; i++)
            {
                rig.Test.Step();
                var p = rig.Kart.transform.position;
                back = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(next.X, next.Z)) < 1.5f;
            }
            foreach (var k in keys) rig.Test.Platform.ReleaseKey(k);
            // Also lets go of the Up key that the crate's case adds to the phase without keys.
            rig.Test.Platform.ReleaseKey(Key.Up);
            if (back) break;
        }
        Assert.True(putBack == back, $"{what}: kart at {rig.Kart.transform.position}, {track.DistanceFromLine(rig.Kart.transform.position):0.0} off the line, up {Vector3.Transform(Vector3.UnitY, rig.Body.rotation).Y:0.00}");
        if (!putBack) return;
        Assert.True(rig.Body.velocity.Length() < 0.5f);
        // An upward part of 0.99 allows a tilt of about 8 degrees, so the kart stands on its
        // wheels.
        Assert.True(Vector3.Transform(Vector3.UnitY, rig.Body.rotation).Y > 0.99f);
        // On the road again, it drives off.
        rig.Test.Platform.PressKey(Key.Up);
        rig.Seconds(1.5f);
        Assert.True(rig.Kart.MPH > 10, $"{what}: {rig.Kart.MPH} mph after the put-back");
        Assert.True(track.DistanceFromLine(rig.Kart.transform.position) < KartTrack.RoadWidth / 2);
    }

    /// <summary>
    /// 160 degrees over 50 mph are 3.2 a mph, starting at -80: 12.5 mph gives -80 + 40 = -40.
    /// Speeds below 0 and above 50 stay at the ends of the dial.
    /// </summary>
    public static TheoryData<float, float> Needles => new() { { 0, -80 }, { -4, -80 }, { 25, 0 }, { 50, 80 }, { 70, 80 }, { 12.5f, -40 } };

    [Theory]
    [MemberData(nameof(Needles))]
    public void The_speedometer_needle_turns_from_minus_80_to_80_degrees_over_50_mph(float mph, float angle)
        => Assert.Equal(angle, HUD.NeedleAngle(mph), 3);

    [Theory]
    [InlineData(960, 640, 0.75f)]
    [InlineData(640, 960, 0.5f)]
    public void The_map_starts_three_quarters_across_a_wide_screen_and_half_across_a_tall_one(int width, int height, float left)
    {
        using var rig = KartRig.Circuit(width: width, height: height);
        rig.Seconds(0.2f);
        var map = rig.Named("Map Camera").GetComponent<Camera>()!;
        Assert.Equal(left, map.rect.x, 3);
        // The map is a quarter of the screen wide in both shapes, so on the wide one it ends at
        // the right edge.
        Assert.Equal(0.25f, map.rect.width, 3);
    }
}
