using System.Numerics;

namespace Engine.Tests;

public sealed class MeshMergeTests
{
    [Fact]
    public void Each_part_keeps_its_own_triangles_colour_place_and_size_in_the_one_mesh()
    {
        var cube = MeshPrimitives.Cube();
        var merge = new MeshMerge("two boxes");
        merge.Add(cube, Color.red, Vector3.Zero, Vector3.One);
        merge.Add(cube, Color.blue, new Vector3(10, 0, 0), new Vector3(2, 4, 6));
        var mesh = merge.Build();

        int n = cube.vertices.Length;
        Assert.Equal(2 * n, mesh.vertices.Length);
        Assert.Equal(2 * cube.triangles.Length, mesh.triangles.Length);
        // The second copy's triangles point at its own vertices, not back at the first copy's.
        Assert.All(mesh.triangles.Skip(cube.triangles.Length), t => Assert.InRange(t, n, 2 * n - 1));
        Assert.All(mesh.colors.Take(n), c => Assert.Equal(Color.red, c));
        Assert.All(mesh.colors.Skip(n), c => Assert.Equal(Color.blue, c));
        // The unit box round the origin and the big one moved along x.
        Assert.Equal(new Vector3(-0.5f, -2, -3), mesh.bounds.min);
        Assert.Equal(new Vector3(11, 2, 3), mesh.bounds.max);
    }

    [Fact]
    public void A_turned_copy_lies_along_its_turn_and_its_normals_stay_unit_length()
    {
        var merge = new MeshMerge("rod");
        merge.Add(MeshPrimitives.Cube(), Color.white, Vector3.Zero, new Vector3(1, 4, 1), MeshMerge.Lengthwise);
        var mesh = merge.Build();

        // A box long in y, turned by a quarter about z, is long in x.
        Assert.Equal(4, mesh.bounds.size.X, 4);
        Assert.Equal(1, mesh.bounds.size.Y, 4);
        Assert.All(mesh.normals, v => Assert.Equal(1, v.Length(), 4));
    }

    public static TheoryData<string, bool> Containers => new()
    {
        { "sphere", true },
        { "cube", true },
        { "cylinder", true },
        // A flat quad encloses nothing: what lies behind it is seen from its other side.
        { "quad", false },
        // Nor does a torus: it is not convex, a ball in its hole is seen through it.
        { "torus", false },
    };

    private static Mesh Primitive(string name) => name switch
    {
        "sphere" => MeshPrimitives.Sphere(1, 16, 10),
        "cube" => MeshPrimitives.Cube(),
        "cylinder" => MeshPrimitives.Cylinder(1, 1, 16),
        "quad" => MeshPrimitives.Quad(),
        _ => MeshPrimitives.Torus(1, 0.25f),
    };

    [Theory]
    [MemberData(nameof(Containers))]
    public void A_small_ball_wholly_inside_a_closed_convex_part_is_left_out_and_nothing_of_the_container(string container, bool encloses)
    {
        var outer = Primitive(container);
        var ball = MeshPrimitives.Sphere(1, 16, 10);
        var merge = new MeshMerge("nested") { DropsHidden = true };
        merge.Add(outer, Color.red, Vector3.Zero, new Vector3(2, 2, 2));
        // Inside every container but the torus, whose hole it sits in; in front of the quad's middle.
        merge.Add(ball, Color.blue, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f));
        var mesh = merge.Build();

        int outerCount = outer.triangles.Length, ballCount = ball.triangles.Length;
        Assert.Equal(encloses ? outerCount : outerCount + ballCount, mesh.triangles.Length);
        // The container's own triangles are all there, first and in their order.
        Assert.Equal(outer.triangles, mesh.triangles.Take(outerCount));
    }

    [Fact]
    public void A_ball_half_out_of_another_keeps_every_triangle_that_reaches_outside_it()
    {
        var ball = MeshPrimitives.Sphere(1, 16, 10);
        var merge = new MeshMerge("two balls") { DropsHidden = true };
        merge.Add(ball, Color.red, Vector3.Zero, Vector3.One);
        merge.Add(ball, Color.blue, new Vector3(0.5f, 0, 0), new Vector3(0.6f, 0.6f, 0.6f));
        var mesh = merge.Build();
        var all = new MeshMerge("two balls");
        all.Add(ball, Color.red, Vector3.Zero, Vector3.One);
        all.Add(ball, Color.blue, new Vector3(0.5f, 0, 0), new Vector3(0.6f, 0.6f, 0.6f));
        var whole = all.Build();

        var kept = Triangles(mesh).ToHashSet();
        var left = Triangles(whole).Where(t => !kept.Contains(t)).ToList();
        // Some of each ball is inside the other, and goes.
        Assert.Contains(left, t => t.a < ball.vertexCount);
        Assert.Contains(left, t => t.a >= ball.vertexCount);
        // What goes lies wholly inside the other ball, short of its faces, which sit a little inside its round.
        foreach (var (a, b, c) in left)
        {
            bool first = a < ball.vertexCount;
            var (centre, radius) = first ? (new Vector3(0.5f, 0, 0), 0.3f) : (Vector3.Zero, 0.5f);
            foreach (int i in new[] { a, b, c }) Assert.True(Vector3.Distance(whole.vertices[i], centre) < radius, $"corner {i} is outside");
        }
        // A triangle with a corner outside the other ball is kept.
        foreach (var t in Triangles(whole))
        {
            bool first = t.a < ball.vertexCount;
            var (centre, radius) = first ? (new Vector3(0.5f, 0, 0), 0.3f) : (Vector3.Zero, 0.5f);
            if (new[] { t.a, t.b, t.c }.Any(i => Vector3.Distance(whole.vertices[i], centre) > radius + 1e-4f)) Assert.Contains(t, kept);
        }
    }

    [Fact]
    public void Without_the_switch_every_triangle_stays()
    {
        var merge = new MeshMerge("nested");
        merge.Add(MeshPrimitives.Cube(), Color.red, Vector3.Zero, new Vector3(2, 2, 2));
        merge.Add(MeshPrimitives.Cube(), Color.blue, Vector3.Zero, Vector3.One);
        Assert.Equal(2 * MeshPrimitives.Cube().triangles.Length, merge.Build().triangles.Length);
    }

    public static TheoryData<Vector3, Vector3[]> Eyes => new()
    {
        // Straight in front: the near face alone; the sides are seen from behind their planes.
        { new Vector3(0, 0, 10), new[] { Vector3.UnitZ } },
        // From a corner: the three faces round it.
        { new Vector3(10, 10, 10), new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ } },
        { new Vector3(-10, 0.2f, -0.3f), new[] { -Vector3.UnitX } },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void Seen_from_a_still_eye_a_box_keeps_only_the_faces_turned_toward_it(Vector3 eye, Vector3[] faces)
    {
        var merge = new MeshMerge("box") { SeenFrom = eye };
        merge.Add(MeshPrimitives.Cube(), Color.white, Vector3.Zero, Vector3.One);
        var mesh = merge.Build();

        var kept = Triangles(mesh).Select(t => mesh.normals[t.a]).ToList();
        Assert.Equal(2 * faces.Length, kept.Count);
        Assert.All(kept, n => Assert.Contains(faces, f => Vector3.Distance(f, n) < 1e-4f));
    }

    public static TheoryData<float, Vector3[]> Cones => new()
    {
        // Seen from at most 80 or 30 degrees off straight above: the bottom alone faces away from all of it.
        { 80, new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ } },
        { 30, new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ } },
        // From as low as the horizon the bottom is seen edge on at most, and stays: nothing is left out.
        { 90, new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ } },
    };

    [Theory]
    [MemberData(nameof(Cones))]
    public void Seen_only_from_around_its_up_a_box_loses_just_the_faces_turned_from_all_of_it(float degrees, Vector3[] faces)
    {
        var merge = new MeshMerge("box") { SeenWithin = (Vector3.UnitY, degrees) };
        merge.Add(MeshPrimitives.Cube(), Color.white, Vector3.Zero, Vector3.One);
        var mesh = merge.Build();

        var kept = Triangles(mesh).Select(t => mesh.normals[t.a]).ToList();
        Assert.Equal(2 * faces.Length, kept.Count);
        Assert.All(faces, f => Assert.Contains(kept, n => Vector3.Distance(f, n) < 1e-4f));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_ball_seen_from_around_its_up_loses_only_triangles_that_every_such_eye_sees_from_behind(float degrees)
    {
        var ball = MeshPrimitives.Sphere(1, 16, 10);
        var merge = new MeshMerge("ball") { SeenWithin = (Vector3.UnitY, degrees) };
        merge.Add(ball, Color.white, Vector3.Zero, new Vector3(1, 0.4f, 1));
        var mesh = merge.Build();
        var whole = new MeshMerge("ball");
        whole.Add(ball, Color.white, Vector3.Zero, new Vector3(1, 0.4f, 1));
        var all = whole.Build();

        var kept = Triangles(mesh).ToHashSet();
        var left = Triangles(all).Where(t => !kept.Contains(t)).ToList();
        Assert.NotEmpty(left);
        // Far eyes all round the cone, out to its edge.
        var eyes = from tilt in new[] { 0f, degrees / 2, degrees }
                   from turn in Enumerable.Range(0, 12)
                   let q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 6) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180)
                   select Vector3.Transform(Vector3.UnitY, q) * 100;
        foreach (var (a, b, c) in left)
        {
            Vector3 p0 = all.vertices[a], p1 = all.vertices[b], p2 = all.vertices[c];
            var n = Vector3.Cross(p1 - p0, p2 - p0);
            if (Vector3.Dot(n, all.normals[a]) < 0) n = -n;
            foreach (var eye in eyes) Assert.True(Vector3.Dot(n, eye - (p0 + p1 + p2) / 3) < 0, $"a left-out triangle faces the eye at {eye}");
        }
    }

    private static IEnumerable<(int a, int b, int c)> Triangles(Mesh mesh)
    {
        var t = mesh.triangles;
        for (int k = 0; k < t.Length; k += 3) yield return (t[k], t[k + 1], t[k + 2]);
    }

    /// <summary>A head of a box, with a box wholly inside it and a ball half sunk in its right face.</summary>
    private static Mesh Head(bool dropsHidden)
    {
        var cube = MeshPrimitives.Cube();
        var ball = MeshPrimitives.Sphere(1, 10, 6);
        var merge = new MeshMerge("head") { DropsHidden = dropsHidden };
        merge.Add(cube, Color.red, Vector3.Zero, new Vector3(2, 2, 2));
        merge.Add(cube, Color.blue, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        merge.Add(ball, Color.white, new Vector3(1, 0, 0), new Vector3(0.6f, 0.6f, 0.6f));
        return merge.Build();
    }

    [Fact]
    public void Leaving_out_hidden_parts_keeps_the_containers_faces_what_sticks_out_and_the_models_box()
    {
        var whole = Head(dropsHidden: false);
        var solid = Head(dropsHidden: true);

        var colours = Enumerable.Range(0, solid.triangles.Length / 3).Select(t => solid.colors[solid.triangles[3 * t]]).ToList();
        Assert.DoesNotContain(Color.blue, colours);
        // The big box is inside nothing, so all twelve of its triangles stay.
        Assert.Equal(12, colours.Count(c => c == Color.red));
        // Some of the ball goes, and every kept ball triangle has a corner outside the box, where it can be seen.
        Assert.True(colours.Count(c => c == Color.white) < MeshPrimitives.Sphere(1, 10, 6).triangles.Length / 3);
        for (int t = 0; t < solid.triangles.Length / 3; t++)
        {
            if (colours[t] != Color.white) continue;
            Assert.Contains(Enumerable.Range(0, 3), k => solid.vertices[solid.triangles[3 * t + k]].X >= 1 - 1e-4f);
        }
        // Culling and depth sorting see the same model.
        Assert.Equal(whole.bounds.min, solid.bounds.min);
        Assert.Equal(whole.bounds.max, solid.bounds.max);
    }

    [Fact]
    public void Leaving_out_hidden_parts_keeps_what_lies_behind_an_open_part_or_on_a_solid_parts_surface()
    {
        var merge = new MeshMerge("open") { DropsHidden = true };
        // A quad encloses no room: a cube behind it is still drawn.
        merge.Add(MeshPrimitives.Quad(), Color.red, Vector3.Zero, new Vector3(4, 4, 1));
        merge.Add(MeshPrimitives.Cube(), Color.blue, new Vector3(0, 0, 1), Vector3.One);
        // Two boxes in the same place: each lies on the other's surface, not inside it.
        merge.Add(MeshPrimitives.Cube(), Color.green, new Vector3(5, 0, 0), Vector3.One);
        merge.Add(MeshPrimitives.Cube(), Color.white, new Vector3(5, 0, 0), Vector3.One);
        Assert.Equal(2 + 3 * 12, merge.Build().triangles.Length / 3);
    }
}
