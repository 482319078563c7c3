/*
 * Checks the rotation between two directions and the smooth-damp functions by the properties their
 * results must have. Rotations are applied and compared with the target direction; smooth-damps
 * are stepped at sixty frames a second and held against the closed formula of a damped spring, a
 * speed cap or each other. The velocity passed by reference carries the motion from one step to
 * the next.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class MathUtilTests
{
    /// <summary>
    /// The lengths differ on purpose, since only direction may matter. Opposite directions have no
    /// single shortest axis, so any half turn that lands on the target is accepted.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Directions => new()
    {
        { Vector3.UnitY, new Vector3(1, 2, 3) },
        { new Vector3(0, 2, 0), new Vector3(0, -5, 0) },   // opposite: half a turn
        { Vector3.UnitX, -Vector3.UnitX },
        { new Vector3(0, 0, 3), new Vector3(0, 0, 1) },    // the same way: no turn
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void The_shortest_rotation_turns_one_direction_onto_the_other(Vector3 from, Vector3 to)
    {
        var q = MathUtil.FromToRotation(from, to);
        // Only a unit quaternion turns without scaling, so the length is checked apart from the
        // direction.
        Assert.Equal(1, q.Length(), 5);
        var turned = Vector3.Transform(Vector3.Normalize(from), q);
        Assert.True(Vector3.Distance(Vector3.Normalize(to), turned) < 1e-5f, $"{from} turned to {turned}, not along {to}");
    }

    [Fact]
    public void A_zero_direction_gives_no_turn() => Assert.Equal(Quaternion.Identity, MathUtil.FromToRotation(Vector3.Zero, Vector3.UnitY));

    /// <summary>Steps a smooth-damp from 0 toward 10 in sixtieths of a second; returns where it is and the highest point on the way.</summary>
    private static (float value, float velocity, float highest) Damp(float smoothTime, float maxSpeed, float seconds)
    {
        float value = 0, velocity = 0, highest = 0;
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
        {
            value = MathUtil.SmoothDamp(value, 10, ref velocity, smoothTime, maxSpeed, 1f / 60f);
            // The highest point is kept because an overshoot could have swung back before the last
            // step.
            highest = MathF.Max(highest, value);
        }
        return (value, velocity, highest);
    }

    [Theory]
    // A critically damped spring from rest: 10 - 10 (1 + wt) e^-wt with w = 2 / smoothTime.
    [InlineData(1f, 1f, 5.940f)]
    [InlineData(0.5f, 1f, 9.084f)]
    [InlineData(1f, 3f, 9.826f)]
    [InlineData(0.2f, 5f, 10f)]
    public void Smooth_damp_follows_a_critically_damped_spring_and_never_passes_its_target(float smoothTime, float seconds, float expected)
    {
        var (value, _, highest) = Damp(smoothTime, float.PositiveInfinity, seconds);
        // For a smooth time of 1 after one second, w is 2 and the formula gives 10 - 30 × 0.1353 =
        // 5.94. One decimal leaves room for the error of stepping.
        Assert.Equal(expected, value, 1);
        Assert.True(highest <= 10f, $"it overshot to {highest}");
    }

    [Fact]
    public void Smooth_damp_keeps_under_its_speed_cap_and_a_step_of_no_time_changes_nothing()
    {
        // Two units a second at most: after one second it is no further than 2 (uncapped, 5.94).
        var (value, velocity, _) = Damp(1f, 2f, 1f);
        // The lower bound catches a cap that holds the value back far more than the two units a
        // second allow.
        Assert.InRange(value, 1f, 2f);
        Assert.InRange(velocity, 0f, 2f);

        float v = 3;
        Assert.Equal(4f, MathUtil.SmoothDamp(4, 10, ref v, 1, float.PositiveInfinity, 0));
        // A step of no time must leave the velocity alone too, or the next real step would start
        // from a wrong speed.
        Assert.Equal(3f, v);
    }

    [Fact]
    public void The_vector_smooth_damp_moves_along_the_line_to_its_target_as_the_number_one_does()
    {
        var direction = Vector3.Normalize(new Vector3(3, -4, 12));
        Vector3 position = Vector3.Zero, velocity = Vector3.Zero;
        float distance = 0, speed = 0;
        for (int i = 0; i < 45; i++)
        {
            // The cap of 5 is reached on this run, so it has to limit the length of the vector;
            // limiting each axis by itself would bend the path off the line.
            position = MathUtil.SmoothDamp(position, direction * 10, ref velocity, 0.8f, 5f, 1f / 60f);
            distance = MathUtil.SmoothDamp(distance, 10, ref speed, 0.8f, 5f, 1f / 60f);
        }
        Assert.True(Vector3.Distance(direction * distance, position) < 1e-4f, $"{position} is off the line at {distance}");
        Assert.True(Vector3.Distance(direction * speed, velocity) < 1e-4f);

        Vector2 flat = Vector2.Zero, flatVelocity = Vector2.Zero;
        // Ten seconds at a smooth time of 0.3 are ample to settle, so the two-dimensional version
        // is checked only for its end point.
        for (int i = 0; i < 600; i++) flat = MathUtil.SmoothDamp(flat, new Vector2(-2, 6), ref flatVelocity, 0.3f, float.PositiveInfinity, 1f / 60f);
        Assert.True(Vector2.Distance(new Vector2(-2, 6), flat) < 1e-3f);
    }
}
