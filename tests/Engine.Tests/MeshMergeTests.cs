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

    [Fact]
    public void A_solid_build_leaves_out_what_lies_inside_another_solid_part_and_keeps_the_models_box()
    {
        var cube = MeshPrimitives.Cube();
        var ball = MeshPrimitives.Sphere(1, 10, 6);
        var merge = new MeshMerge("head");
        merge.Add(cube, Color.red, Vector3.Zero, new Vector3(2, 2, 2));
        // Wholly inside the box: never seen.
        merge.Add(cube, Color.blue, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        // Half sunk in the box's right face: only its outer half can be seen.
        merge.Add(ball, Color.white, new Vector3(1, 0, 0), new Vector3(0.6f, 0.6f, 0.6f));
        var whole = merge.Build();
        var solid = merge.BuildSolid();

        var colours = Enumerable.Range(0, solid.triangles.Length / 3).Select(t => solid.colors[solid.triangles[3 * t]]).ToList();
        Assert.DoesNotContain(Color.blue, colours);
        // The big box is inside nothing, so all twelve of its triangles stay.
        Assert.Equal(12, colours.Count(c => c == Color.red));
        // The ball's triangles with every corner inside the box (x short of its face) go, the others stay.
        int sunk = Enumerable.Range(0, whole.triangles.Length / 3)
            .Count(t => whole.colors[whole.triangles[3 * t]] == Color.white && Enumerable.Range(0, 3).All(k => whole.vertices[whole.triangles[3 * t + k]].X < 0.99f));
        Assert.InRange(sunk, 20, 50);
        Assert.Equal(ball.triangles.Length / 3 - sunk, colours.Count(c => c == Color.white));
        // Every kept ball triangle has a corner outside the box, where it can be seen.
        for (int t = 0; t < solid.triangles.Length / 3; t++)
        {
            if (colours[t] != Color.white) continue;
            Assert.Contains(Enumerable.Range(0, 3), k => solid.vertices[solid.triangles[3 * t + k]].X >= 1 - 1e-4f);
        }
        // Only the vertices a kept triangle uses are carried, each with its own normal and colour.
        Assert.Equal(solid.triangles.Distinct().Count(), solid.vertices.Length);
        Assert.Equal(solid.vertices.Length, solid.colors.Length);
        Assert.Equal(solid.vertices.Length, solid.normals.Length);
        Assert.Equal(whole.bounds.min, solid.bounds.min);
        Assert.Equal(whole.bounds.max, solid.bounds.max);
    }

    [Fact]
    public void A_solid_build_keeps_what_lies_inside_an_open_part_or_on_a_solid_parts_surface()
    {
        var merge = new MeshMerge("open");
        // A quad encloses no room: a cube behind it is still drawn.
        merge.Add(MeshPrimitives.Quad(), Color.red, Vector3.Zero, new Vector3(4, 4, 1));
        merge.Add(MeshPrimitives.Cube(), Color.blue, new Vector3(0, 0, 1), Vector3.One);
        // Two boxes in the same place: each lies on the other's surface, not inside it.
        merge.Add(MeshPrimitives.Cube(), Color.green, new Vector3(5, 0, 0), Vector3.One);
        merge.Add(MeshPrimitives.Cube(), Color.white, new Vector3(5, 0, 0), Vector3.One);
        var mesh = merge.BuildSolid();

        Assert.Equal(2 + 3 * 12, mesh.triangles.Length / 3);
    }
}
