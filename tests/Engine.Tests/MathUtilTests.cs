using System.Numerics;

namespace Engine.Tests;

public sealed class MathUtilTests
{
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
        Assert.Equal(1, q.Length(), 5);
        var turned = Vector3.Transform(Vector3.Normalize(from), q);
        Assert.True(Vector3.Distance(Vector3.Normalize(to), turned) < 1e-5f, $"{from} turned to {turned}, not along {to}");
    }

    [Fact]
    public void A_zero_direction_gives_no_turn() => Assert.Equal(Quaternion.Identity, MathUtil.FromToRotation(Vector3.Zero, Vector3.UnitY));
}
