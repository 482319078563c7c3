using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

public class CameraViewTests
{
    private static (TestHost test, Camera cam) Host(bool orthographic)
    {
        Camera? made = null;
        var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                var go = s.Create("Main Camera");
                go.transform.position = new Vector3(0, 0, -10);
                made = go.AddComponent<Camera>();
                made.orthographic = orthographic;
                made.orthographicSize = 5;
                made.fieldOfView = 60;
                made.farClipPlane = 100;
            }),
        }, width: 800, height: 400);
        return (test, made!);
    }

    public static TheoryData<bool, Vector3, float, bool> Boxes => new()
    {
        // orthographic camera, box centre, box size; in view
        { true, new Vector3(0, 0, 0), 1, true },
        // The view is 10 high and 20 wide: a box just past the right edge is out, one overlapping it is in.
        { true, new Vector3(10.6f, 0, 0), 1, false },
        { true, new Vector3(10.4f, 0, 0), 1, true },
        { true, new Vector3(0, 5.6f, 0), 1, false },
        // Behind the camera and beyond the far plane.
        { true, new Vector3(0, 0, -11), 1, false },
        { true, new Vector3(0, 0, 95), 1, false },
        // In perspective the view widens with distance: at 10 units it is 11.5 high, at 40 about 46.
        { false, new Vector3(0, 7, 0), 1, false },
        { false, new Vector3(0, 7, 30), 1, true },
        { false, new Vector3(0, 0, -10.5f), 0.2f, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_counts_as_in_view_when_any_part_of_it_can_be_inside_the_cameras_view(bool orthographic, Vector3 centre, float size, bool inView)
    {
        var (test, cam) = Host(orthographic);
        using (test)
        {
            test.Step();
            Assert.Equal(inView, cam.IsInView(new Bounds(centre, Vector3.One * size)));
        }
    }

    public static TheoryData<bool, Vector3, Vector3, bool> BoxesInCameraSpace => new()
    {
        // orthographic pass, box centre and half-size in camera space; may show. The views are 5 units
        // above and below the middle and, at 3 to 2, 7.5 to each side.
        { true, new Vector3(0, 0, 10), Vector3.One, true },
        // A turned box beside the view: the sphere round it reaches in, the box itself does not.
        { true, new Vector3(9.4f, 0, 10), new Vector3(1.3f, 1.2f, 1.3f), false },
        { true, new Vector3(8.4f, 0, 10), new Vector3(1.3f, 1.2f, 1.3f), true },
        { true, new Vector3(0, 6.1f, 10), Vector3.One, false },
        { true, new Vector3(0, 5.9f, 10), Vector3.One, true },
        // A flat box wholly nearer than the near plane, wide enough for its sphere to reach past it.
        { true, new Vector3(0, 0, -0.5f), new Vector3(3, 3, 0.5f), false },
        { false, new Vector3(0, 0, -0.5f), new Vector3(3, 3, 0.5f), false },
        { false, new Vector3(0, 0, 0.5f), new Vector3(3, 3, 0.5f), true },
        // In perspective the view widens with distance: at 10 units it is 5.8 above the middle.
        { false, new Vector3(0, 7, 10), Vector3.One * 0.5f, false },
        { false, new Vector3(0, 6, 10), Vector3.One * 0.5f, true },
    };

    [Theory]
    [MemberData(nameof(BoxesInCameraSpace))]
    public void A_mesh_is_drawn_only_when_its_box_in_camera_space_can_reach_into_the_view(bool orthographic, Vector3 centre, Vector3 extents, bool mayShow)
    {
        var pass = new CameraPass { Orthographic = orthographic, OrthographicSize = 5, FieldOfView = 60, NearClip = 0.3f, FarClip = 100 };
        Assert.Equal(mayShow, pass.MayShow(new Bounds { center = centre, extents = extents }, Matrix4x4.Identity, 1.5f));
    }
}
