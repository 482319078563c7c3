/*
 * Checks the path from mesh data to what is drawn: bounds, triangle winding, camera projection,
 * shader lookup, and the commands and lights of a recorded pass. Most tests build a small scene
 * through a DelegateScene inside a TestHost. Those about drawing call Step once and then read
 * t.Draw.Passes, while those about bounds or cameras query the objects directly without a step.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

public sealed class MeshRenderingTests
{
    /// <summary>
    /// Makes a new material on each call, so a test can set its colour without changing another's.
    /// </summary>
    private static Material Lit() => new(Material.FindShader("Standard")!);

    [Fact]
    public void A_mesh_box_holds_its_vertices_and_the_renderer_box_follows_the_object_into_the_world()
    {
        var mesh = new Mesh { vertices = new[] { new Vector3(-1, 0, 2), new Vector3(3, -2, 0), new Vector3(0, 5, 1) } };
        mesh.RecalculateBounds();
        // Each corner combines the extremes per axis, so neither needs to be a vertex: the minimum
        // takes x from the first vertex, y from the second and z from the second.
        Assert.Equal(new Vector3(-1, -2, 0), mesh.bounds.min);
        Assert.Equal(new Vector3(3, 5, 2), mesh.bounds.max);

        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("3D", s =>
        {
            var go = s.Create("Box");
            go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Cube();
            go.AddComponent<MeshRenderer>();
            go.transform.position = new Vector3(10, 0, 0);
            // Scale acts along the object's own axes before the turn. Half sizes of (1, 0.5, 0.5)
            // therefore become (0.5, 0.5, 1) in the world once the quarter turn about y swaps x
            // and z.
            go.transform.localScale = new Vector3(2, 1, 1);
            go.transform.eulerAngles = new Vector3(0, 90, 0);
        }) });
        var box = t.Host.FindObjectOfType<MeshRenderer>()!.bounds;

        // Turned a quarter about y, the cube's long x side lies along z.
        Assert.Equal(new Vector3(10, 0, 0), box.center);
        Assert.Equal(0.5f, box.extents.X, 4);
        Assert.Equal(0.5f, box.extents.Y, 4);
        Assert.Equal(1f, box.extents.Z, 4);
    }

    [Fact]
    public void Each_sub_mesh_with_a_material_is_one_command_with_the_object_world_matrix()
    {
        var mesh = new Mesh { vertices = new Vector3[6] };
        // The count is set before the triangles, so that indices 0 to 2 exist when SetTriangles
        // fills them.
        mesh.subMeshCount = 3;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetTriangles(new[] { 3, 4, 5 }, 1);
        mesh.SetTriangles(new[] { 0, 2, 4 }, 2);
        var red = Lit();
        red.color = Color.red;
        var glass = new Material(Material.FindShader("Unlit/Transparent")!);
        GameObject? go = null;
        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("3D", s =>
        {
            s.Create<Camera>("Main Camera");
            go = s.Create("Thing");
            go.transform.position = new Vector3(1, 2, 3);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            // The third sub-mesh has no material and is not drawn.
            var r = go.AddComponent<MeshRenderer>();
            r.sharedMaterials = new[] { red, glass };
            // The renderer's colour multiplies the material's: red (1, 0, 0, 1) times (1, 1, 1,
            // 0.5) gives the half-transparent red expected of the first command.
            r.color = new Color(1, 1, 1, 0.5f);
        }) });
        // Passes are recorded while a frame is drawn, so the step has to come before they are
        // read.
        t.Step();

        // Single also requires that the one camera made exactly one pass.
        var meshes = t.Draw.Passes.Single().Commands.Where(c => c.Kind == DrawKind.Mesh).ToList();
        Assert.Equal(new[] { 0, 1 }, meshes.Select(c => c.SubMesh));
        Assert.All(meshes, c => Assert.Same(mesh, c.Mesh));
        Assert.All(meshes, c => Assert.Equal(go!.transform.localToWorldMatrix, c.World));
        Assert.Equal(new[] { red, glass }, meshes.Select(c => c.Material));
        Assert.Equal(new Color(1, 0, 0, 0.5f), meshes[0].Color);
    }

    [Theory]
    [InlineData("Cube")]
    [InlineData("Sphere")]
    [InlineData("Cylinder")]
    [InlineData("Quad")]
    [InlineData("Plane")]
    public void Every_triangle_of_a_primitive_runs_clockwise_seen_from_outside(string shape)
    {
        var mesh = shape switch
        {
            "Cube" => MeshPrimitives.Cube(),
            "Sphere" => MeshPrimitives.Sphere(),
            "Cylinder" => MeshPrimitives.Cylinder(),
            "Quad" => MeshPrimitives.Quad(),
            _ => MeshPrimitives.Plane(),
        };
        var v = mesh.vertices;
        var tris = mesh.triangles;
        // Without this an empty mesh would go through the loop below with nothing checked.
        Assert.NotEmpty(tris);
        for (int i = 0; i < tris.Length; i += 3)
        {
            // With x right, y up and z ahead the axes are left-handed, so the cross product of the
            // two edges points toward the side from which the corners run clockwise. A positive
            // dot product with the stored normal means that side is the outside.
            var face = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            Assert.True(Vector3.Dot(face, mesh.normals[tris[i]]) > 0, $"triangle {i / 3} of the {shape} faces inwards");
        }
        // Recomputed normals agree with the built ones, so the rule is the same in both directions.
        var built = mesh.normals;
        // The built normals are fetched before this call because mesh.normals gives the recomputed
        // ones afterwards. Only the flat-faced shapes are then compared, as their normals follow
        // from single faces.
        mesh.RecalculateNormals();
        if (shape is "Cube" or "Quad" or "Plane")
            for (int i = 0; i < built.Length; i++) Assert.True(Vector3.Distance(built[i], mesh.normals[i]) < 1e-4f);
    }

    /// <summary>
    /// Each row is orthographic or not, the camera position and its Euler angles in degrees. Both
    /// projections are tried once unturned at z = -10 and once turned about all three axes.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3> Cameras => new()
    {
        { false, new Vector3(0, 0, -10), Vector3.Zero },
        { false, new Vector3(3, 4, -2), new Vector3(20, -35, 10) },
        { true, new Vector3(0, 0, -10), Vector3.Zero },
        { true, new Vector3(-2, 1, 5), new Vector3(-15, 160, 30) },
    };

    /// <summary>
    /// Poses the scene's existing camera and returns it. The scene must already hold one, as the
    /// lookup result is used without a null check.
    /// </summary>
    private static Camera Posed(TestHost t, bool orthographic, Vector3 position, Vector3 euler)
    {
        var cam = t.Host.FindObjectOfType<Camera>()!;
        (cam.orthographic, cam.transform.position, cam.transform.eulerAngles) = (orthographic, position, euler);
        return cam;
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_ray_through_the_screen_point_of_a_world_point_passes_through_it(bool orthographic, Vector3 position, Vector3 euler)
    {
        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("3D", s => s.Create<Camera>("Main Camera")) }, width: 960, height: 640);
        var cam = Posed(t, orthographic, position, euler);
        // Built from the camera's own axes, the point is 7 ahead, 1.5 right and 0.8 down in every
        // pose. It is therefore in front of the camera but off the centre of the screen, where a
        // mistake in either screen axis would show.
        var world = position + cam.transform.forward * 7 + cam.transform.right * 1.5f - cam.transform.up * 0.8f;

        var screen = cam.WorldToScreenPoint(world);
        // The z of a screen point is the depth along the camera's forward axis, not the straight
        // distance, which would be larger for this off-centre point. ScreenToWorldPoint needs that
        // depth to find the way back.
        Assert.Equal(7, screen.Z, 3);
        Assert.True(Vector3.Distance(world, cam.ScreenToWorldPoint(screen)) < 1e-3f);
        var ray = cam.ScreenPointToRay(screen);
        // Projecting the offset onto the ray's direction gives the distance to the ray's closest
        // approach, so the point there must coincide with the world point.
        var along = Vector3.Dot(world - ray.origin, ray.direction);
        Assert.True(along > 0, "the point lies behind the ray's start");
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, $"the ray misses the point by {Vector3.Distance(ray.GetPoint(along), world)}");
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Units_per_pixel_at_a_world_point_turn_a_width_in_pixels_into_world_units_there(bool orthographic, Vector3 position, Vector3 euler)
    {
        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("3D", s => s.Create<Camera>("Main Camera")) }, width: 960, height: 640);
        var cam = Posed(t, orthographic, position, euler);
        // In perspective a pixel covers more world the farther away it is, so one depth would not
        // prove the scaling; in an orthographic view the result must hold at each depth alike.
        foreach (float ahead in new[] { 2f, 7f, 30f })
        {
            var world = position + cam.transform.forward * ahead;
            // The step runs along the camera's right axis, which keeps the depth unchanged. With a
            // 90 degree view 640 pixels high, for instance, 7 units ahead the view is 14 units
            // high, so 40 pixels are 40 * 14 / 640 = 0.875 units.
            var step = cam.transform.right * (40 * cam.UnitsPerPixelAt(world));
            var (a, b) = (cam.WorldToScreenPoint(world), cam.WorldToScreenPoint(world + step));
            Assert.Equal(40, Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), 2);
        }
    }

    [Fact]
    public void A_perspective_camera_sees_the_screen_corner_at_the_edge_of_its_field_of_view()
    {
        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("3D", s => s.Create<Camera>("Main Camera")) }, width: 960, height: 640);
        var cam = t.Host.FindObjectOfType<Camera>()!;
        cam.orthographic = false;
        cam.fieldOfView = 90;

        // Top right, one unit ahead: tan(45°) = 1 up and the aspect ratio 1.5 to the right; x right, y up, z ahead.
        var corner = cam.ScreenToWorldPoint(new Vector3(960, 640, 1));
        Assert.True(Vector3.Distance(new Vector3(1.5f, 1, 1), corner) < 1e-4f, corner.ToString());
        var centre = cam.ScreenPointToRay(new Vector3(480, 320, 0));
        // The ray starts 0.3 ahead of the camera, although the screen point was given a depth of
        // 0.
        Assert.Equal(new Vector3(0, 0, 0.3f), centre.origin);
        Assert.Equal(Vector3.UnitZ, centre.direction);
        Assert.True(new Bounds(new Vector3(0, 0, 5), Vector3.One).IntersectRay(centre, out float d));
        // The box's near face is at 5 - 0.5 = 4.5, and the distance counts from the ray's origin
        // at 0.3, which leaves 4.2.
        Assert.Equal(4.2f, d, 4);
    }

    [Theory]
    [InlineData("Standard", true)]
    [InlineData("Unlit/Color", true)]
    [InlineData("Particles/Additive", true)]
    [InlineData("standard", false)]
    [InlineData("Mobile/Diffuse", false)]
    public void Shaders_are_found_by_their_exact_name_only(string name, bool known) => Assert.Equal(known, Material.FindShader(name) != null);

    [Fact]
    public void A_pass_takes_the_first_two_directional_lights_and_the_sum_of_the_ambient_ones()
    {
        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("3D", s =>
        {
            s.Create<Camera>("Main Camera");
            var sun = s.Create<Light>("Sun");
            sun.intensity = 0.5f;
            sun.transform.eulerAngles = new Vector3(90, 0, 0);
            s.Create<Light>("Fill").color = Color.blue;
            // A new light is directional by default, so this one is a third candidate and must be
            // missing from the pass.
            s.Create<Light>("Third");
            s.Create<Light>("Sky").type = LightType.Ambient;
            var sky2 = s.Create<Light>("Sky 2");
            sky2.type = LightType.Ambient;
            sky2.color = Color.red;
            sky2.intensity = 0.25f;
        }) });
        t.Step();

        var pass = t.Draw.Passes.Single();
        Assert.Equal(2, pass.Lights.Count);
        Assert.True(Vector3.Distance(-Vector3.UnitY, pass.Lights[0].Direction) < 1e-5f, "a sun turned 90° about x shines straight down");
        // Intensity is already multiplied into the colour: white times 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), pass.Lights[0].Color);
        Assert.Equal(Color.blue, pass.Lights[1].Color);
        // Ambient lights add up without being capped at 1: white plus red times 0.25 gives 1.25 in
        // the red channel.
        Assert.Equal(new Color(1.25f, 1, 1), pass.Ambient);
    }
}
