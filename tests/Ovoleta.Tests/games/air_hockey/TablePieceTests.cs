/*
 * Checks the rules of the single table pieces: puck speed and field limits, wall reflection, the
 * corner test, paddle force, paddle zones and the computer's following. Pure rules are called
 * directly with tables of inputs and expected values. The others run in a started match on an
 * AirHockeyHost, where input is queued through the mouse, fingers or keys and takes effect as the
 * host steps. A press therefore needs a step of its own before the drag that follows it.
 */
using System.Numerics;
using BrenvikAirHockey_InApp;
using Engine;
using static BrenvikAirHockey_InApp.Game;

namespace Ovoleta.Tests.Games.Arcade.AirHockey;

public class TablePieceTests
{
    /// <summary>
    /// The vector is scaled as a whole, so its direction survives. (3, 4) has length 5 and is
    /// raised to 11 by the factor 2.2, giving (6.6, 8.8); (60, -80) has length 100 and is cut to 45
    /// by 0.45, giving (27, -36). Length 20 lies in the range and stays. Zero has no direction and
    /// must remain zero instead of being raised to the minimum.
    /// </summary>
    public static TheoryData<Vector2, Vector2> Speeds => new()
    {
        { new Vector2(3, 4), new Vector2(6.6f, 8.8f) },
        { new Vector2(0, -20), new Vector2(0, -20) },
        { new Vector2(60, -80), new Vector2(27, -36) },
        { Vector2.Zero, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void The_puck_keeps_between_its_lowest_and_highest_speed_in_its_direction(Vector2 v, Vector2 expected)
    {
        var r = Puck.LimitSpeed(v, 11, 45);
        Assert.Equal(expected.X, r.X, 3);
        Assert.Equal(expected.Y, r.Y, 3);
    }

    /// <summary>
    /// The side limit is 2.59 and the end limit 4.22. The rows at x 1.5 and -1.6 bracket the edge
    /// of the goal mouth: the first passes the end line, the second is held at it.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Places => new()
    {
        { new Vector3(-3, 0, 0), new Vector3(-2.59f, 0, 0) },
        { new Vector3(2, 5, 0), new Vector3(2, 4.22f, 0) },
        { new Vector3(-1.6f, -6, 0), new Vector3(-1.6f, -4.22f, 0) },
        // In front of a goal mouth the puck may pass the end line.
        { new Vector3(1.5f, 6, 0), new Vector3(1.5f, 6, 0) },
        { new Vector3(0, -5, 0), new Vector3(0, -5, 0) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_puck_leaves_the_field_only_through_a_goal_mouth(Vector3 at, Vector3 expected)
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.Easy);
        Assert.Equal(expected, h.Puck.Limit(at));
    }

    [Fact]
    public void A_puck_frozen_outside_play_keeps_its_motion_for_when_play_goes_on()
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.TwoPlayers);
        var body = h.Puck.Body!;
        // At rest after the drop it stays at rest until hit.
        h.Step(5);
        Assert.Equal(Vector2.Zero, body.velocity);
        // Speed 3 is below the minimum, so one step in play should lift it to about 11.
        body.velocity = new Vector2(0, 3);
        h.Step();
        Assert.InRange(body.velocity.Length(), 10.9f, 11.1f);
        h.GoTo(State.GamePaused);
        h.Step(3);
        Assert.Equal(Vector2.Zero, body.velocity);
        // The position is read only after the body has stopped, so the ten further steps must
        // leave it exactly equal.
        var at = h.Puck.transform.position;
        h.Step(10);
        Assert.Equal(at, h.Puck.transform.position);
        h.GoTo(State.GameStarted);
        h.Step();
        // The velocity read as zero during the pause, so the upward motion of about 11 must have
        // been kept elsewhere and given back.
        Assert.True(body.velocity.Y > 10);
    }

    /// <summary>
    /// The expected values fit v - 2(v·n)n followed by a sign correction along the normal. For (-1,
    /// 0) and the normal (2, 0) the dot product is -2, so x becomes -1 + 2 * 2 * 2 = 7. For (5, 2)
    /// and (1, 0) the mirror gives (-5, 2), which the sign rule turns back to (5, 2).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Reflections => new()
    {
        // Into the left wall: bounced to the right.
        { new Vector2(-5, 2), new Vector2(1, 0), new Vector2(5, 2) },
        // Already leaving: the sign rule keeps it leaving.
        { new Vector2(5, 2), new Vector2(1, 0), new Vector2(5, 2) },
        { new Vector2(3, 7), new Vector2(0, -1), new Vector2(3, -7) },
        // A zero component counts as positive: turned against a downward normal it is still zero.
        { new Vector2(4, 0), new Vector2(0, -1), new Vector2(4, 0) },
        // A normal that is not unit length is used as it is.
        { new Vector2(-1, 0), new Vector2(2, 0), new Vector2(7, 0) },
    };

    [Theory]
    [MemberData(nameof(Reflections))]
    public void A_reflecting_zone_mirrors_the_puck_and_turns_it_away_from_the_wall(Vector2 v, Vector2 n, Vector2 expected)
        => Assert.Equal(expected, BorderReflect.Reflect(v, n));

    /// <summary>
    /// The true rows cover all four corners, including a puck exactly at 1 across and 4.5 along.
    /// The false rows each break one condition: the paddle is on the other side, the puck is only
    /// 0.9 across, or it is only 4.4 along.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Corners => new()
    {
        { new Vector3(-1, 4.5f, 0), new Vector3(-3, 14, 0), true },
        { new Vector3(1.2f, 4.6f, 0), new Vector3(3.5f, 15, 0), true },
        { new Vector3(-1, -4.5f, 0), new Vector3(-3, -14, 0), true },
        { new Vector3(2, -5, 0), new Vector3(4, -14.5f, 0), true },
        { new Vector3(-1, 4.5f, 0), new Vector3(3, 14, 0), false },
        { new Vector3(-0.9f, 4.5f, 0), new Vector3(-3, 14, 0), false },
        { new Vector3(1, 4.4f, 0), new Vector3(3, 14, 0), false },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void The_corner_test_needs_puck_and_paddle_in_the_same_corner(Vector3 puck, Vector3 paddle, bool inCorner)
        => Assert.Equal(inCorner, ButtonPlayer.InCorner(puck, paddle));

    [Fact]
    public void The_push_is_gentle_after_a_release_and_grows_with_the_distance_of_a_move()
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.Easy);
        var paddle = h.PaddleOf(Player.PlayerOne).gameObject.GetComponent<Paddle>()!;
        h.PressMouseAt(new Vector3(0, -4.3f, 0));
        h.Step();
        h.MoveMouseTo(new Vector3(0.4f, -4.3f, 0));
        h.Step();
        // The force is 500 * (distance + 0.0025) / 0.1, so a move of 0.4 gives 2012.5.
        Assert.Equal(500 * (0.4f + 0.0025f) / 0.1f, paddle.force, 1);
        // With the mouse held still the distance is 0 and only the small constant is left: 500 *
        // 0.0025 / 0.1 = 12.5. The same value is expected after the release below.
        h.Step();
        Assert.Equal(500 * 0.0025f / 0.1f, paddle.force, 3);
        h.Platform.ReleaseMouse();
        h.Step();
        Assert.Equal(12.5f, paddle.force, 3);
    }

    [Fact]
    public void A_finger_from_outside_a_half_drives_nothing_and_one_from_inside_keeps_the_paddle_in_its_zone()
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.Easy);
        var paddle = h.PaddleOf(Player.PlayerOne);
        var start = paddle.position;
        // This finger goes down at y 2, in the far half. Where a touch begins decides whether it
        // drives the paddle, so dragging it into the near half later must not move anything.
        h.PressFinger(1, new Vector3(1, 2, 0));
        h.Step();
        h.MoveFinger(1, new Vector3(1, -2, 0));
        h.Step(3);
        Assert.Equal(start, paddle.position);
        h.Platform.ReleaseTouch(1);
        h.Step();
        h.PressFinger(2, new Vector3(-1, -2, 0));
        h.Step();
        // The target lies far beyond the zone to the left and above, so both axes are clamped at
        // once and the paddle ends in the zone's upper left corner.
        h.MoveFinger(2, new Vector3(-9, 9, 0));
        h.Step(3);
        var zone = h.Driver(Player.PlayerOne)._playerZone!;
        // The zone's position is its centre and its scale the full size, so an edge lies half the
        // scale away.
        Assert.Equal(zone.position.X - zone.lossyScale.X * 0.5f, paddle.position.X, 3);
        Assert.Equal(zone.position.Y + zone.lossyScale.Y * 0.5f, paddle.position.Y, 3);
    }

    [Theory]
    [InlineData(Mode.Easy, 5f)]
    [InlineData(Mode.Medium, 7f)]
    [InlineData(Mode.Hard, 11f)]
    [InlineData(Mode.Insane, 17f)]
    [InlineData(Mode.TwoPlayers, 0f)]
    public void The_computer_follows_behind_the_puck_at_the_speed_of_its_mode(Mode mode, float speed)
    {
        using var h = new AirHockeyHost();
        h.StartMatch(mode);
        Assert.Equal(speed, GameTable.gameSpeedAI);
        var driver = h.Driver(Player.PlayerTwo);
        Assert.Equal(mode != Mode.TwoPlayers, driver.IsComputer);
        if (mode == Mode.TwoPlayers) return;
        var home = driver._initialPosition;
        // The target keeps the puck's x and sits above it by half a unit for each step of the
        // mode's value below 5. A mode with the value 3 would aim 1 above the puck, at y 3.
        Assert.Equal(new Vector2(1, 2 + (5 - (int)mode) * 0.5f), driver.ComputerTarget(new Vector3(1, 2, 0)));
        // With the puck in the near half only x is followed; y goes back to the paddle's starting
        // line.
        Assert.Equal(new Vector2(-1, home.Y), driver.ComputerTarget(new Vector3(-1, -2, 0)));
        // Toward a puck in its half it moves at most its speed per physics step on each axis.
        h.Puck.transform.position = new Vector3(2, 0.5f, -1);
        var before = h.PaddleOf(Player.PlayerTwo).position;
        // One step of exactly 0.02 seconds makes the travel predictable: 5 * 0.02 = 0.1 on Easy,
        // 17 * 0.02 = 0.34 on Insane. The puck at x 2 is meant to be farther off than that, so the
        // speed and not the distance sets the move.
        h.Test.Step(0.02f);
        var moved = h.PaddleOf(Player.PlayerTwo).position - before;
        Assert.InRange(MathF.Abs(moved.X), speed * 0.02f - 0.001f, speed * 0.02f + 0.001f);
    }

    [Fact]
    public void Two_fingers_drive_the_two_paddles_of_a_two_player_match()
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.TwoPlayers);
        h.PressFinger(1, new Vector3(0, -4.3f, 0));
        h.PressFinger(2, new Vector3(0, 4.3f, 0));
        h.Step();
        h.MoveFinger(1, new Vector3(1, -2, 0));
        h.MoveFinger(2, new Vector3(-1.5f, 2.5f, 0));
        // The paddles are bodies moved by the physics steps, at most two units a step.
        h.Step(4);
        Assert.Equal(new Vector2(1, -2), Flat(h.PaddleOf(Player.PlayerOne).position));
        Assert.Equal(new Vector2(-1.5f, 2.5f), Flat(h.PaddleOf(Player.PlayerTwo).position));
    }

    [Fact]
    public void On_a_desktop_the_mouse_plays_the_near_paddle_and_the_arrow_keys_the_far_one()
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.TwoPlayers);
        var far = h.PaddleOf(Player.PlayerTwo);
        var start = far.position;
        h.PressMouseAt(new Vector3(0, -4.3f, 0));
        h.Platform.PressKey(Key.Left);
        h.Platform.PressKey(Key.Down);
        h.Step();
        h.MoveMouseTo(new Vector3(-1, -2.5f, 0));
        // Thirty steps give the keys time to bring the far paddle down to its zone's edge, which
        // the last assertion needs.
        h.Step(30);
        h.Platform.ReleaseKey(Key.Left);
        h.Platform.ReleaseKey(Key.Down);
        Assert.Equal(new Vector2(-1, -2.5f), Flat(h.PaddleOf(Player.PlayerOne).position));
        Assert.True(far.position.X < start.X - 2 && far.position.Y < start.Y - 2);
        // The keys hold it inside its own zone, clear of the centre line.
        var zone = h.Driver(Player.PlayerTwo)._playerZone!;
        Assert.Equal(zone.position.Y - zone.lossyScale.Y / 2, far.position.Y, 3);
    }

    /// <summary>
    /// Drops z and rounds to three places, so that paddle positions can be compared with exact
    /// equality.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
