using System.Numerics;

namespace Engine.Tests;

public class CoarserMeshTests
{
    private static (Mesh near, Mesh middle, Mesh far) Chain()
    {
        var far = MeshPrimitives.Sphere(1, 6, 4);
        var middle = MeshPrimitives.Sphere(1, 8, 6);
        var near = MeshPrimitives.Sphere(1, 12, 8);
        near.coarser = middle;
        near.coarserBelowPixels = 36;
        middle.coarser = far;
        middle.coarserBelowPixels = 14;
        return (near, middle, far);
    }

    public static TheoryData<bool, float, string> Seen => new()
    {
        // orthographic, distance along the view of a ball one unit across; the mesh drawn. In a
        // 60-degree view 600 pixels high its box's sphere is about 900 / distance pixels across.
        { false, 10, "near" },
        { false, 40, "middle" },
        { false, 100, "far" },
        // A ball reaching to the camera's plane is as large as can be.
        { false, 0.5f, "near" },
        // An orthographic view of 5 units each way shows it the same size at every distance: 104 pixels.
        { true, 500, "near" },
    };

    [Theory]
    [MemberData(nameof(Seen))]
    public void A_mesh_seen_small_is_drawn_as_its_coarser_stand_in(bool orthographic, float distance, string drawn)
    {
        var (near, middle, far) = Chain();
        var pass = new CameraPass { Orthographic = orthographic, OrthographicSize = 5, FieldOfView = 60 };
        var inView = new Bounds(new Vector3(0, 0, distance), Vector3.One);
        var chosen = near.ForPixelsAcross(pass.PixelsAcross(inView, 600));
        Assert.Equal(drawn, chosen == near ? "near" : chosen == middle ? "middle" : chosen == far ? "far" : "another");
    }

    [Fact]
    public void A_chain_of_stand_ins_that_leads_back_to_itself_still_gives_a_mesh()
    {
        var (near, _, far) = Chain();
        far.coarser = near;
        far.coarserBelowPixels = 100;
        Assert.NotNull(near.ForPixelsAcross(1));
    }
}
