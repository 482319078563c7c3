using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

public sealed class MeshCullingTests
{
    // A chase camera's view, 60 degrees high on a 3:2 window, and a map's top-down one.
    private static readonly CameraPass Chase = new() { Orthographic = false, FieldOfView = 60, NearClip = 0.3f, FarClip = 400 };
    private static readonly CameraPass Map = new() { Orthographic = true, OrthographicSize = 10 };

    public static TheoryData<string, bool, Vector3, Vector3, float, bool> Boxes => new()
    {
        // Centre and size in the camera's space (ahead is +z), the box's turn, and whether anything of it may show.
        { "a kart ahead", false, new(0, 0, 10), new(1.5f, 1.3f, 2.8f), 0, true },
        { "a kart just behind and below the camera, whose ball reaches into the view", false, new(0, -1.8f, 0.3f), new(1.5f, 1.3f, 2.8f), 0, false },
        { "a box reaching in over the right edge", false, new(9.2f, 0, 10), new(2, 2, 2), 0, true },
        { "a box reaching in over the top edge from above", false, new(0, 6.5f, 10), new(2, 2, 2), 0, true },
        { "a box wholly beside the view", false, new(12, 0, 10), new(2, 2, 2), 0, false },
        // Along the right edge, a unit outside it: the square box round it reaches far into the view.
        { "a long barrier just outside the right edge, turned along it", false, new(9.416f, 0, 9.345f), new(0.4f, 0.4f, 10), 40.9f, false },
        { "the same barrier a unit inside the edge", false, new(7.904f, 0, 10.655f), new(0.4f, 0.4f, 10), 40.9f, true },
        { "a box wholly behind the camera", false, new(0, 0, -5), new(2, 2, 2), 0, false },
        { "a box beyond the far plane", false, new(0, 0, 420), new(2, 2, 2), 0, false },
        { "a long road under the camera running ahead", false, new(0, -1, 20), new(10, 0.1f, 60), 0, true },
        { "a dot inside the map", true, new(5, 5, 50), new(2, 2, 2), 0, true },
        { "a dot reaching into the map over its side", true, new(15.5f, 0, 50), new(2, 2, 2), 0, true },
        { "a dot beside the map", true, new(17, 0, 50), new(2, 2, 2), 0, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_mesh_is_drawn_only_when_its_box_reaches_into_the_view(string what, bool map, Vector3 centre, Vector3 size, float turn, bool shows)
    {
        var toView = Matrix4x4.CreateRotationY(turn * MathF.PI / 180) * Matrix4x4.CreateTranslation(centre);
        Assert.True((map ? Map : Chase).MayShow(new Bounds(Vector3.Zero, size), toView, 1.5f) == shows, what);
    }
}
