/*
 * Checks ray, point and circle queries of the 2D physics world against a small fixed scene. Row
 * builds three colliders along the x axis, each on a layer of its own, so that expected points and
 * distances can be worked out by hand and masks can pick out single colliders. Theory tables hold
 * the query and its expected answer, and the test methods run them on a fresh Row. Two further
 * tests change the world or its query settings between queries, with no physics step in between.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

public class Physics2DQueryTests
{
    /// <summary>
    /// These are layer numbers, not masks: a query needs 1 &lt;&lt; Near, and ~(1 &lt;&lt; Mist)
    /// means every layer but Mist.
    /// </summary>
    private const int Near = 8, Far = 9, Mist = 10;

    /// <summary>Along the x axis: a trigger "Mist" from 1 to 2, a box "Near" from 2.5 to 3.5, a disc "Far" of radius 1 at 6.</summary>
    private static TestHost Row()
    {
        // Mist, Near and Far are created in this order, and the circle tests expect their results
        // in it.
        var t = PhysicsTestKit.Host();
        var mist = t.At("Mist", new Vector2(1.5f, 0), Mist).Box(new Vector2(1, 1));
        mist.isTrigger = true;
        t.At("Near", new Vector2(3, 0), Near).Box(new Vector2(1, 2));
        t.At("Far", new Vector2(6, 0), Far).Circle(1f);
        return t;
    }

    private const int All = Physics2D.AllLayers;

    /// <summary>
    /// Distances are in world units whatever the length of the direction: (2, 0) still gives 2.5 to
    /// Near. At y = 0.5 the ray meets the disc √(1 - 0.25) ≈ 0.866 before its centre, so at x ≈
    /// 5.134 with normal (-0.866, 0.5). A start inside a collider gives the origin, distance 0 and
    /// a normal against the ray; a query with no direction or no length gives a zero normal.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, int, string?, Vector2, Vector2, float> Rays => new()
    {
        // what, origin, direction, length, mask, hit, point, normal, distance
        { "first of all, a trigger", Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, All, "Mist", new(1, 0), new(-1, 0), 1 },
        { "triggers masked out", Vector2.Zero, new(2, 0), float.PositiveInfinity, ~(1 << Mist), "Near", new(2.5f, 0), new(-1, 0), 2.5f },
        { "only the far layer", new(0, 0.5f), Vector2.UnitX, 100, 1 << Far, "Far", new(6 - MathF.Sqrt(0.75f), 0.5f), new(-MathF.Sqrt(0.75f), 0.5f), 6 - MathF.Sqrt(0.75f) },
        { "too short", Vector2.Zero, Vector2.UnitX, 0.9f, All, null, default, default, 0 },
        { "the other way", new(10, 0), -Vector2.UnitX, float.PositiveInfinity, All, "Far", new(7, 0), new(1, 0), 3 },
        { "no direction is a point", new(3, 0.9f), Vector2.Zero, 5, All, "Near", new(3, 0.9f), default, 0 },
        { "no length is a point", new(6, 0), Vector2.UnitY, 0, All, "Far", new(6, 0), default, 0 },
        { "from inside a collider", new(3, 0), Vector2.UnitX, 10, All, "Near", new(3, 0), new(-1, 0), 0 },
        { "from inside, masked out", new(3, 0), Vector2.UnitX, 10, 1 << Far, "Far", new(5, 0), new(-1, 0), 2 },
        { "up past everything", Vector2.Zero, Vector2.UnitY, float.PositiveInfinity, All, null, default, default, 0 },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_reports_the_first_collider_of_its_mask_with_point_normal_and_distance(
        string _, Vector2 origin, Vector2 direction, float length, int mask, string? hit, Vector2 point, Vector2 normal, float distance)
    {
        using var t = Row();
        var h = t.Physics2D().Raycast(origin, direction, length, mask);
        Assert.Equal(hit, h.collider?.name);
        Assert.Equal(hit != null, (bool)h);
        // Rows without a hit carry default values for the rest, which are not compared.
        if (hit == null) return;
        Assert.Equal(point.X, h.point.X, 3);
        Assert.Equal(point.Y, h.point.Y, 3);
        Assert.Equal(normal.X, h.normal.X, 3);
        Assert.Equal(normal.Y, h.normal.Y, 3);
        Assert.Equal(distance, h.distance, 3);
        // The fraction is the distance over the ray's length, so it can be worked out for a finite
        // length above zero and is skipped for the others.
        if (float.IsFinite(length) && length > 0) Assert.Equal(distance / length, h.fraction, 3);
    }

    [Fact]
    public void Queries_pass_the_ignore_raycast_layer_unless_their_mask_names_it_and_skip_triggers_and_starts_inside_when_asked()
    {
        using var t = Row();
        var p = t.Physics2D();
        t.At("Hidden", new Vector2(0, -3), Physics2D.IgnoreRaycastLayer).Circle();
        Assert.Null(p.OverlapPoint(new Vector2(0, -3)));
        // The ray runs from y = -5 to -1, straight through the disc between -3.5 and -2.5, so a
        // miss can only come from the default mask.
        Assert.False(p.Raycast(new Vector2(0, -5), Vector2.UnitY, 4));
        Assert.Equal("Hidden", p.OverlapCircle(new Vector2(0, -3), 0.1f, All)?.name);

        p.queriesHitTriggers = false;
        Assert.Equal("Near", p.Raycast(Vector2.Zero, Vector2.UnitX).collider?.name);
        // Both settings are now off. The ray starts in the middle of Near, must pass it over and
        // meets Far's edge at x = 5, 2 units on.
        p.queriesStartInColliders = false;
        var h = p.Raycast(new Vector2(3, 0), Vector2.UnitX);
        Assert.Equal("Far", h.collider?.name);
        Assert.Equal(2f, h.distance, 3);
    }

    /// <summary>
    /// Near covers x from 2.5 to 3.5 and y from -1 to 1, and Far x from 5 to 7, so (3.6, 0) falls
    /// in the gap between them.
    /// </summary>
    public static TheoryData<Vector2, int, string?> Points => new()
    {
        { new(1.5f, 0), All, "Mist" },
        { new(3.4f, 0.9f), All, "Near" },
        { new(3.6f, 0), All, null },
        { new(6.7f, 0), 1 << Near, null },
        { new(6.7f, 0), 1 << Far, "Far" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_collider_at_a_point_is_found_within_its_mask(Vector2 point, int mask, string? expected)
    {
        using var t = Row();
        Assert.Equal(expected, t.Physics2D().OverlapPoint(point, mask)?.name);
        var near = t.Host.Find("Near")!.GetComponent<Collider2D>()!;
        // The collider's own test knows no mask, so this holds as long as no row puts a point
        // inside Near with a mask that leaves Near out.
        Assert.Equal(expected == "Near", near.OverlapPoint(point));
    }

    /// <summary>
    /// A radius of 1.1 around x = 4.5 spans 3.4 to 5.6 and reaches both Near and Far; 0.4 spans 4.1
    /// to 4.9 and reaches neither. Around 2.25, 0.3 spans 1.95 to 2.55, just over the edges of Mist
    /// and Near.
    /// </summary>
    public static TheoryData<Vector2, float, int, string[]> Circles => new()
    {
        { new(4.5f, 0), 1.1f, All, ["Near", "Far"] },
        { new(4.5f, 0), 0.4f, All, [] },
        { new(4.5f, 0), 1.1f, 1 << Far, ["Far"] },
        { new(2.25f, 0.2f), 0.3f, All, ["Mist", "Near"] },
        { new(2.25f, 0.2f), 0.3f, ~(1 << Mist), ["Near"] },
    };

    [Theory]
    [MemberData(nameof(Circles))]
    public void A_circle_finds_the_colliders_it_overlaps_within_its_mask_in_join_order(Vector2 centre, float radius, int mask, string[] expected)
    {
        using var t = Row();
        // One place more than the scene has colliders, so no result is cut off; entries past the
        // returned count stay out of the comparison.
        var into = new Collider2D[4];
        int n = t.Physics2D().OverlapCircleNonAlloc(centre, radius, into, mask);
        Assert.Equal(expected, into.Take(n).Select(c => c.name));
        // The single-result query must agree with the first of the list; an empty list gives null
        // on both sides.
        Assert.Equal(expected.FirstOrDefault(), t.Physics2D().OverlapCircle(centre, radius, mask)?.name);
    }

    [Fact]
    public void A_query_sees_a_collider_moved_made_or_removed_in_the_same_frame()
    {
        using var t = Row();
        var p = t.Physics2D();
        var near = t.Host.Find("Near")!;
        // No step follows this move, so the query itself has to see the new position.
        near.transform.position = new Vector3(3, 10, 0);
        Assert.Equal("Near", p.OverlapPoint(new Vector2(3, 10))?.name);
        t.At("New", new Vector2(0, -5)).Circle();
        Assert.Equal("New", p.OverlapPoint(new Vector2(0, -5))?.name);
        near.GetComponent<Collider2D>()!.enabled = false;
        Assert.Null(p.OverlapPoint(new Vector2(3, 10)));
        // A start that is not a number must count as a miss and must not throw.
        Assert.False(p.Raycast(new Vector2(float.NaN, 0), Vector2.UnitX));
    }
}
