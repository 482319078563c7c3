/*
 * Checks that rays, sphere casts, overlap spheres and pointer presses find the right colliders at
 * the right place. Objects are laid out so that the expected numbers follow by hand from centre,
 * size and scale. Several tests query right after a change with no step between, so the world has
 * to be up to date whenever it is asked. The pointer tests go the whole way from a pixel through
 * the main camera to the nearest collider and the calls its object receives.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

public class PhysicsQueryTests
{
    /// <summary>Three boxes in a row along +z, the middle one on layer 8, and a trigger before them all.</summary>
    private static TestHost Row()
    {
        // The host is returned open, and the caller disposes it. Along the z axis the front faces
        // lie at centre minus half the depth: Gate 1.5, Near 4.5, Middle 9 and Far 14.5, which are
        // the distances the tests expect.
        var t = PhysicsTestKit.Host();
        t.StaticBox("Gate", new Vector3(0, 0, 2), Vector3.One).isTrigger = true;
        t.StaticBox("Near", new Vector3(0, 0, 5), Vector3.One);
        t.StaticBox("Middle", new Vector3(0, 0, 10), new Vector3(2), layer: 8);
        t.StaticBox("Far", new Vector3(0, 0, 15), Vector3.One);
        return t;
    }

    /// <summary>
    /// Bit n of a mask stands for layer n. The third mask drops layers 8 and 0, which leaves none
    /// of the boxes. Reaches of 4.4 and 4.6 lie on either side of Near's face at 4.5.
    /// </summary>
    public static TheoryData<int, float, QueryTriggerInteraction, string?, float> Rays => new()
    {
        // layer mask, reach, triggers, collider hit (none: null), distance to it
        { Physics3D.DefaultRaycastLayers, float.PositiveInfinity, QueryTriggerInteraction.UseGlobal, "Near", 4.5f },
        { 1 << 8, float.PositiveInfinity, QueryTriggerInteraction.UseGlobal, "Middle", 9f },
        { ~(1 << 8) & ~1, float.PositiveInfinity, QueryTriggerInteraction.UseGlobal, null, 0f },
        { Physics3D.DefaultRaycastLayers, 4.4f, QueryTriggerInteraction.UseGlobal, null, 0f },
        { Physics3D.DefaultRaycastLayers, 4.6f, QueryTriggerInteraction.UseGlobal, "Near", 4.5f },
        { Physics3D.DefaultRaycastLayers, float.PositiveInfinity, QueryTriggerInteraction.Collide, "Gate", 1.5f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_hits_the_nearest_collider_its_mask_lets_it_see(int mask, float reach, QueryTriggerInteraction triggers, string? expected, float distance)
    {
        using var t = Row();

        // The direction is 3 long on purpose: reach and distance must be in world units, not
        // multiples of it. Otherwise a reach of 4.4 would stretch to 13.2 and hit Near, where the
        // table expects nothing.
        bool hit = t.Physics().Raycast(new Vector3(0, 0.2f, 0), Vector3.UnitZ * 3, out var h, reach, mask, triggers);

        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, h.collider.name);
        Assert.Equal(distance, h.distance, 3);
        Assert.Equal(new Vector3(0, 0.2f, distance), h.point);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, h.normal) < 1e-3f, $"normal {h.normal}");
        // The boxes in the row have no body, so the hit carries a collider and a transform but no
        // rigidbody.
        Assert.Null(h.rigidbody);
        Assert.Same(h.collider.transform, h.transform);
    }

    [Fact]
    public void Rays_pass_through_triggers_unless_the_world_is_told_to_see_them()
    {
        using var t = Row();
        var physics = t.Physics();

        var all = physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        // Changes the default for queries that leave their trigger setting at UseGlobal, and must
        // take effect at once, without a step. The names are compared in sequence, so hits must
        // come sorted by distance.
        physics.queriesHitTriggers = true;
        var withGate = physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(["Near", "Middle", "Far"], all.Select(h => h.collider.name));
        Assert.Equal(["Gate", "Near", "Middle", "Far"], withGate.Select(h => h.collider.name));
        Assert.Equal([1.5f, 4.5f, 9f, 14.5f], withGate.Select(h => MathF.Round(h.distance, 3)));
    }

    /// <summary>
    /// Heights are centre plus half the scaled size, such as 0.5 + 2/2 = 1.5 for the first box. The
    /// ball takes the largest scale on all axes, so 0.5 · 2 = 1 although y is not scaled. A
    /// capsule's height includes its round ends: 3 high reaches 1.5 upright, but lying down only
    /// its radius of 0.5 counts.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        // what lies at the origin, the height at which a ray from above meets it
        { "box of size 2 lifted by its centre", 1.5f },
        { "ball of radius 0.5 scaled twice", 1f },
        { "upright capsule 3 high", 1.5f },
        { "capsule lying along x", 0.5f },
        { "point hull with its top at 2", 2f },
        { "triangle surface at 0.25", 0.25f },
        { "plane mesh at 0.25, hit where its triangles meet", 0.25f },
        { "plane mesh mirrored in x", 0f },
        { "box child of a turned body", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_collider_kind_is_built_to_its_size_scale_and_centre(string shape, float top)
    {
        using var t = PhysicsTestKit.Host();
        var go = t.Host.CreateObject("Thing");
        switch (shape)
        {
            case "box of size 2 lifted by its centre":
                var box = go.AddComponent<BoxCollider>();
                box.size = new Vector3(2);
                box.center = new Vector3(0, 0.5f, 0);
                break;
            case "ball of radius 0.5 scaled twice":
                go.transform.localScale = new Vector3(2, 1, 1);
                go.AddComponent<SphereCollider>();
                break;
            case "upright capsule 3 high":
                go.AddComponent<CapsuleCollider>().height = 3;
                break;
            case "capsule lying along x":
                var lying = go.AddComponent<CapsuleCollider>();
                lying.height = 3;
                lying.direction = 0;
                break;
            case "point hull with its top at 2":
                var hull = go.AddComponent<MeshCollider>();
                hull.convex = true;
                // A unit cube's corners and a point inside it, stretched to twice the height.
                hull.vertices = [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f),
                    new(-0.5f, 1, -0.5f), new(0.5f, 1, -0.5f), new(0.5f, 1, 0.5f), new(-0.5f, 1, 0.5f), new(0, 0.5f, 0)];
                go.transform.localScale = new Vector3(1, 2, 1);
                break;
            case "triangle surface at 0.25":
                var surface = go.AddComponent<MeshCollider>();
                // Off centre, so that the ray does not run down the diagonal both triangles share.
                surface.vertices = [new(-1, 0.25f, -1), new(2, 0.25f, -1), new(2, 0.25f, 1), new(-1, 0.25f, 1)];
                // Clockwise seen from above, so facing up.
                surface.triangles = [0, 2, 1, 0, 3, 2];
                break;
            case "plane mesh at 0.25, hit where its triangles meet":
                go.transform.position = new Vector3(0, 0.25f, 0);
                go.AddComponent<MeshCollider>().sharedMesh = MeshPrimitives.Plane(4);
                break;
            case "plane mesh mirrored in x":
                // A negative scale reverses the winding of the triangles. The surface must still
                // face up, or the ray from above would miss it or get a downward normal.
                go.transform.localScale = new Vector3(-1, 1, 1);
                go.AddComponent<MeshCollider>().sharedMesh = MeshPrimitives.Plane(4);
                break;
            // Takes the box child of a turned body; a new entry in Shapes needs its own case
            // above.
            default:
                go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
                go.AddComponent<Rigidbody>().isKinematic = true;
                var child = t.Host.CreateObject("Slab", go.transform);
                // Local x is world y under the turn: the slab rises 0.25 above the origin and is 0.5 thick.
                child.transform.localPosition = new Vector3(0.25f, 0, 0);
                child.AddComponent<BoxCollider>().size = new Vector3(0.5f, 4, 4);
                break;
        }

        bool fromAbove = t.Physics().Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var h);
        // At z = 3.5 the ray is outside the shapes, the widest of which reach 2 from the origin.
        // It catches a collider built too large.
        bool besideIt = t.Physics().Raycast(new Vector3(0, 10, 3.5f), -Vector3.UnitY);

        Assert.True(fromAbove);
        Assert.Equal(top, h.point.Y, 2);
        Assert.True(Vector3.Dot(h.normal, Vector3.UnitY) > 0.99f, $"normal {h.normal}");
        Assert.False(besideIt);
    }

    [Theory]
    [InlineData("static collider")]
    [InlineData("kinematic body")]
    [InlineData("dynamic body")]
    public void A_collider_whose_transform_was_moved_is_found_where_it_is_now(string kind)
    {
        using var t = PhysicsTestKit.Host();
        var crate = t.StaticBox("Crate", new Vector3(0, 5, 0), Vector3.One);
        // Adding a body turns the static box into a moving one. For the static case this stays
        // null, which the hit's rigidbody is later compared with.
        Rigidbody? body = kind == "static collider" ? null : crate.gameObject.AddComponent<Rigidbody>();
        if (body != null)
        {
            body.useGravity = false;
            body.isKinematic = kind == "kinematic body";
        }
        t.Step(PhysicsTestKit.Step);
        // Moved after the world has taken in the old pose, and queried before the next step. The
        // ray at the old place must miss and the one at the new place must hit.
        crate.transform.position = new Vector3(3, 0, 0);
        crate.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        bool old = t.Physics().Raycast(new Vector3(0, 10, 0), -Vector3.UnitY);
        bool now = t.Physics().Raycast(new Vector3(3, 10, 0), -Vector3.UnitY, out var h);
        t.Steps(5, PhysicsTestKit.Step);

        Assert.False(old);
        Assert.True(now);
        Assert.Same(body, h.rigidbody);
        Assert.Same(crate.transform, h.transform);
        // The body stays where it was put rather than being pulled back to where it was.
        Assert.Equal(new Vector3(3, 0, 0), crate.transform.position);
        Assert.True(Quaternion.Dot(crate.transform.rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f)) > 0.99999f);
    }

    [Fact]
    public void An_overlap_sphere_finds_the_colliders_it_touches_and_a_sphere_cast_stops_at_the_first()
    {
        using var t = Row();
        var physics = t.Physics();

        // This sphere spans z from 5.3 to 9.7 and cuts Near's back face at 5.5 and Middle's front
        // at 9. Near is listed first although Middle's face is closer to the centre, so the result
        // is not sorted by nearest surface. The next sphere, 2.3 to 4.7, does the same with Gate
        // and Near.
        var around = physics.OverlapSphere(new Vector3(0, 0, 7.5f), 2.2f);
        var aroundWithGate = physics.OverlapSphere(new Vector3(0, 0, 3.5f), 1.2f, triggers: QueryTriggerInteraction.Collide);
        bool cast = physics.SphereCast(new Vector3(0, 0.2f, 0), 0.5f, Vector3.UnitZ, out var h);

        Assert.Equal(["Near", "Middle"], around.Select(c => c.name));
        Assert.Equal(["Gate", "Near"], aroundWithGate.Select(c => c.name));
        Assert.True(cast);
        Assert.Equal("Near", h.collider.name);
        // The distance is how far the sphere's centre travels: it stops one radius before Near's
        // face at 4.5. The trigger in front does not stop it.
        Assert.Equal(4.5f - 0.5f, h.distance, 2);
        Assert.True(Vector3.Dot(h.normal, -Vector3.UnitZ) > 0.99f, $"normal {h.normal}");
    }

    /// <summary>
    /// Pixel y runs downwards, so the Front box, 1 unit up, is at 320 - 64 = 256. At x = 702 the
    /// orthographic ray is 222/64 = 3.47 units right, just short of Front's edge at 3.5, and meets
    /// Back; in perspective the same pixel is Front's centre. At 760 the perspective ray passes
    /// Front's right edge, which lies about 263 pixels from the middle, not 280.
    /// </summary>
    public static TheoryData<bool, float, float, float, float, string> Taps => new()
    {
        // orthographic camera, press and release in pixels from the top-left, what the pointer calls reach
        { true, 736, 256, 736, 256, "Front:MouseDown,Front:MouseUp,Front:Click" },
        { true, 100, 100, 100, 100, "" },
        { true, 702, 265, 702, 265, "Back:MouseDown,Back:MouseUp,Back:Click" },
        { false, 702, 265, 702, 265, "Front:MouseDown,Front:MouseUp,Front:Click" },
        { false, 760, 256, 760, 256, "" },
        // Let go off the pressed collider, or over another one: released, but no click.
        { true, 736, 256, 100, 100, "Front:MouseDown,Front:MouseUp" },
        { true, 736, 256, 702, 265, "Front:MouseDown,Front:MouseUp" },
        { true, 702, 265, 736, 256, "Back:MouseDown,Back:MouseUp" },
    };

    /// <summary>The main camera, 10 units before the origin looking at it.</summary>
    private static Camera MainCamera(TestHost t, bool orthographic)
    {
        var cam = t.Host.CreateObject("Main Camera");
        // The tag, not the order of creation, marks this camera as the one that pointer presses go
        // through.
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.orthographic = orthographic;
        return camera;
    }

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_press_reaches_OnMouseDown_of_the_nearest_collider_under_it_its_release_OnMouseUp_and_a_release_over_it_the_click(bool orthographic, float x, float y, float releaseX, float releaseY, string expected)
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        MainCamera(t, orthographic);
        // A camera that is not the main one, looking elsewhere, must not be used.
        var other = t.Host.CreateObject("Side Camera");
        other.transform.position = new Vector3(50, 0, -10);
        other.AddComponent<Camera>();
        // The front box's centre is 256 and 64 pixels off the screen's centre in the orthographic view, and
        // 222 and 55 in a 60° view from 10 away; the bigger box behind it shows around it.
        t.StaticBox("Front", new Vector3(4, 1, 0), Vector3.One).gameObject.Journal(lines);
        t.StaticBox("Back", new Vector3(4, 1, 5), new Vector3(3)).gameObject.Journal(lines);
        t.Step();

        // Press and release are given to the platform in separate frames, so the first step
        // delivers the press and the second the release. MouseUp goes to the pressed collider
        // wherever the pointer is by then; Click also needs the pointer to be over it.
        t.Platform.PressMouse(x, y);
        t.Step();
        t.Platform.MoveMouse(releaseX, releaseY);
        t.Platform.ReleaseMouse();
        t.Step();

        Assert.Equal(expected, string.Join(",", lines));
    }

    /// <summary>
    /// The view covers pixels 240 to 720, so 480 is inside it and 800 is not. A ray cast from 800
    /// regardless would meet the box named Beside, which is there to expose that.
    /// </summary>
    [Theory]
    [InlineData(480, 320, "Shown:MouseDown,Shown:MouseUp,Shown:Click")]
    [InlineData(800, 320, "")]
    public void A_press_beside_the_main_cameras_view_reaches_nothing_of_its_world(float x, float y, string expected)
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        var camera = MainCamera(t, orthographic: true);
        // The middle half of the 960-pixel window, 64 pixels a unit: the box 5 units right of the centre
        // lies at 800, beside the view, where the window shows whatever is drawn behind the camera.
        camera.rect = new Rect(0.25f, 0, 0.5f, 1);
        t.StaticBox("Shown", Vector3.Zero, Vector3.One).gameObject.Journal(lines);
        t.StaticBox("Beside", new Vector3(5, 0, 0), Vector3.One).gameObject.Journal(lines);
        t.Step();

        t.Platform.PressMouse(x, y);
        t.Step();
        t.Platform.ReleaseMouse();
        t.Step();

        Assert.Equal(expected, string.Join(",", lines));
    }
}
