/*
 * Checks how a camera and its objects adapt to screens of different shapes. Most tests start a
 * small scene on a headless host, step a frame so that the components act, then read the camera's
 * rect, size or an object's scale. Fixture wires camera, ratio and orientation together on one
 * object, and the orientation feeds its design size into the ratio, which turns it into bars. A
 * change of screen size or factor is read only after another step. The stretch and grid tests
 * build their own scenes.
 */
using System.Numerics;
using Brenvik15Puzzle;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Games.Puzzle;

public class ScreenFittingTests
{
    /// <summary>A host on one scene of a camera with the fitting components, and an object to arrange.</summary>
    private static (TestHost test, Camera cam, CameraRatio ratio, ViewOrientation turn, GameObject thing) Fixture(int width, int height)
    {
        // Filled in by the scene delegate while the host starts, which is why they begin as null
        // and are returned with null-forgiving marks.
        Camera? cam = null;
        CameraRatio? ratio = null;
        ViewOrientation? turn = null;
        GameObject? thing = null;
        var test = new TestHost(width: width, height: height, start: false);
        test.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("A", s =>
            {
                var go = s.Create("Main Camera");
                go.tag = "MainCamera";
                cam = go.AddComponent<Camera>();
                ratio = go.AddComponent<CameraRatio>();
                turn = go.AddComponent<ViewOrientation>();
                thing = s.Create("Thing");
                // The two arrangements differ in camera size, design size and object position, so
                // a single assertion tells which of them is in force.
                turn.portrait = new ViewOrientation.Orientation { cameraSize = 48, cameraWidth = 640, cameraHeight = 960 };
                turn.landscape = new ViewOrientation.Orientation { cameraSize = 32, cameraWidth = 960, cameraHeight = 640 };
                turn.portrait.objList.Add(new ViewOrientation.Placement(thing, new Vector3(0, 10, 0)));
                turn.landscape.objList.Add(new ViewOrientation.Placement(thing, new Vector3(-10, 0, 0)));
            }),
        });
        // The components need a frame to pick the arrangement and set the camera rect; without it
        // the tests would read untouched values.
        test.Step();
        return (test, cam!, ratio!, turn!, thing!);
    }

    /// <summary>
    /// Each row is screen width and height, then the expected rect as fractions of the screen. For
    /// 1080x2340 the 640x960 design scales by 1080/640 = 1.6875 to a height of 1620, so h =
    /// 1620/2340 = 0.6923 and y = (1 - 0.6923)/2 = 0.1538. For 1536x2048 the height limits it: the
    /// width becomes 1365.3, so w = 0.8889 and x = 0.0556.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float> Viewports() => new()
    {
        // A tall phone: bars above and below.
        { 1080, 2340, 0, 0.1538f, 1, 0.6923f },
        // A tablet: bars left and right.
        { 1536, 2048, 0.0556f, 0, 0.8889f, 1 },
        // The design size itself: the whole screen.
        { 640, 960, 0, 0, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Viewports))]
    public void The_camera_keeps_the_portrait_design_by_bars_on_the_right_sides(int width, int height, float x, float y, float w, float h)
    {
        var (test, cam, ratio, _, _) = Fixture(width, height);
        using (test)
        {
            // The width comes from the portrait arrangement, which shows that the orientation
            // handed its design size to the ratio.
            Assert.Equal(640, ratio.WIDTH);
            Assert.Equal(x, cam.rect.x, 3);
            Assert.Equal(y, cam.rect.y, 3);
            Assert.Equal(w, cam.rect.width, 3);
            Assert.Equal(h, cam.rect.height, 3);
        }
    }

    [Fact]
    public void The_horizontal_factor_puts_the_pillarbox_to_one_side()
    {
        var (test, cam, ratio, _, _) = Fixture(1536, 2048);
        using (test)
        {
            // The view takes 0.8889 of this width, leaving 0.1111 over. Factor 0 puts all of that
            // on the right (x = 0) and factor 1 all on the left (x = 0.1111).
            ratio.widthKoefficient = 0;
            test.Step();
            Assert.Equal(0, cam.rect.x, 4);
            ratio.widthKoefficient = 1;
            test.Step();
            Assert.Equal(1 - cam.rect.width, cam.rect.x, 4);
        }
    }

    [Fact]
    public void Each_arrangement_is_applied_once_per_turn_of_the_screen()
    {
        var (test, cam, ratio, turn, thing) = Fixture(640, 960);
        using (test)
        {
            Assert.Equal(new Vector3(0, 10, 0), thing.transform.localPosition);
            Assert.Equal(48, cam.orthographicSize);
            // Moved by hand: a later frame in the same orientation leaves it.
            thing.transform.localPosition = Vector3.Zero;
            test.Step();
            Assert.Equal(Vector3.Zero, thing.transform.localPosition);
            test.Platform.SetScreenSize(960, 640);
            test.Step();
            Assert.Equal(new Vector3(-10, 0, 0), thing.transform.localPosition);
            Assert.Equal((32f, 960f, 640f), (cam.orthographicSize, ratio.WIDTH, ratio.HEIGHT));
            // A square screen is neither wider nor taller; the type still reads Landscape, as it
            // did at 960x640.
            test.Platform.SetScreenSize(800, 800);
            test.Step();
            Assert.Equal(ViewOrientation.OrientationType.Landscape, turn._type);
            // Turning back applies the portrait placement again, so once per turn does not mean
            // once per run.
            test.Platform.SetScreenSize(640, 960);
            test.Step();
            Assert.Equal(new Vector3(0, 10, 0), thing.transform.localPosition);
        }
    }

    [Fact]
    public void An_object_keeps_its_proportions_under_a_stretched_parent_and_a_background_fills_the_screen()
    {
        KeepProportions? keep = null;
        StretchToFillScreen? fill = null;
        Camera? cam = null;
        using var test = new TestHost(width: 1280, height: 960, start: false);
        test.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("A", s =>
            {
                var c = s.Create("Main Camera");
                c.tag = "MainCamera";
                cam = c.AddComponent<Camera>();
                cam.orthographicSize = 10;
                var parent = s.Create("Parent");
                parent.transform.localScale = new Vector3(2, 1, 1);
                keep = s.Create<KeepProportions>("Child", parent.transform);
                fill = s.Create<StretchToFillScreen>("Background");
                fill.cam = cam;
            }),
        });
        test.Step();
        // The parent scales by (2, 1, 1), so a local (0.25, 0.5, 1) gives a world scale of (0.5,
        // 0.5, 1), equal in x and y.
        Assert.Equal(new Vector3(0.25f, 0.5f, 1), keep!.transform.localScale);
        var world = keep.transform.lossyScale;
        Assert.Equal(world.X, world.Y, 5);
        Assert.Equal(new Vector3(2, 1, 1), fill!.transform.localScale);
        // Filling the screen changes the background's scale and leaves the camera's size as it was
        // set.
        Assert.Equal(10, cam!.orthographicSize);
    }

    [Fact]
    public void The_design_grid_has_a_line_per_row_and_column_edge_thick_every_five()
    {
        using var test = new TestHost(start: false);
        CameraGrid? grid = null;
        test.Host.Start(new SceneDefinition[] { new DelegateScene("A", s => grid = s.Create<CameraGrid>("Grid")) });
        var lines = grid!.Lines();
        // 21 lines bound 20 cells one way and 26 bound 25 the other. Counting from an edge, every
        // fifth is thick: 0, 5, 10, 15, 20 makes 5, and 0 to 25 makes 6.
        Assert.Equal(21 + 26, lines.Count);
        Assert.Equal(5 + 6, lines.Count(l => l.thick));
        Assert.All(lines, l => Assert.Equal(100, l.from.Z));
    }
}
