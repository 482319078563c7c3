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
}
