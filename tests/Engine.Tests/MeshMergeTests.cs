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
}
