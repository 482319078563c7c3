/*
 * Checks what the engine hands to drawing: camera passes, read-backs, fog and the order of meshes.
 * Tests with a TestHost build small scenes, step frames and then look at the passes and read-backs
 * that t.Draw holds for the last frame. The others call PassFog.Visibility, Material or
 * RenderQueue directly and need no host. Mesh order is tested on (queue, depth, index) tuples
 * sorted with RenderQueue.Compare, so the row of indices left after the sort is the draw order.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public sealed class RenderTargetTests
{
    [Fact]
    public void A_camera_with_a_target_texture_makes_a_pass_into_it_measured_by_the_picture_not_the_screen()
    {
        var table = new RenderTexture(256, 128, name: "table");
        using var t = new TestHost(new[] { Scenes.One("Grab", s =>
        {
            s.Create<Camera>("Main Camera");
            var grab = s.Create<Camera>("Table Camera");
            grab.targetTexture = table;
            // The lower depth puts this camera's pass first although it is created second, which
            // is why Passes[0] is the one with the target.
            grab.depth = -1;
        }) });
        t.Step();
        var cam = t.Host.Find("Table Camera")!.GetComponent<Camera>()!;
        Assert.Equal(256, cam.pixelWidth);
        Assert.Equal(2f, cam.aspect);
        // The picture's far corner goes to the world and back and must return exactly, with no
        // tolerance.
        Assert.Equal(new Vector3(256, 128, 0), cam.WorldToScreenPoint(cam.ScreenToWorldPoint(new Vector3(256, 128, 0))));
        Assert.Same(table, t.Draw.Passes[0].Target);
        Assert.Null(t.Draw.Passes[1].Target);
    }

    [Fact]
    public void A_read_back_goes_with_the_next_drawing_of_its_render_texture_once_and_from_the_active_one_too()
    {
        var table = new RenderTexture(64, 32);
        var copy = new Texture(64, 32, "_GrabTexture copy");
        var part = new Texture(16, 16);
        // Kept outside the build lambda so that the test can give the camera its target later.
        Camera? grab = null;
        using var t = new TestHost(new[] { Scenes.One("Grab", s =>
        {
            grab = s.Create<Camera>("Table Camera");
        }) });

        // A read without a named source takes the texture active at the time of the call. Clearing
        // active afterwards does not change that request, which is still expected with table as
        // its source.
        RenderTexture.active = table;
        copy.ReadPixels(new Rect(0, 0, 64, 32), 0, 0);
        RenderTexture.active = null;
        part.ReadPixels(table, new Rect(8, 8, 16, 16), 0, 0);
        // With nothing active there is no source, so this request never turns up in the list
        // below.
        part.ReadPixels(new Rect(0, 0, 4, 4), 0, 0);
        // The camera has no target yet, so table is not drawn and both requests go on waiting.
        t.Step();
        Assert.Empty(t.Draw.ReadBacks);

        // Once a camera draws table, both requests come out in the order they were asked for, and
        // the step after that has none.
        grab!.targetTexture = table;
        t.Step();
        Assert.Equal(new[]
        {
            new ReadBack(table, copy, new Rect(0, 0, 64, 32), 0, 0),
            new ReadBack(table, part, new Rect(8, 8, 16, 16), 0, 0),
        }, t.Draw.ReadBacks);
        t.Step();
        Assert.Empty(t.Draw.ReadBacks);
    }

    [Fact]
    public void Read_backs_waiting_on_a_picture_that_no_camera_draws_are_capped()
    {
        var table = new RenderTexture(8, 8);
        var into = new Texture(8, 8);
        // The width i + 1 marks each request with its place in the row. Five more than the cap are
        // made, so widths 1 to 5 are dropped as the oldest and the first one left has width 6.
        for (int i = 0; i < RenderTexture.MaxPendingReadBacks + 5; i++) into.ReadPixels(table, new Rect(0, 0, i + 1, 1), 0, 0);
        using var t = new TestHost(new[] { Scenes.One("Grab", s => s.Create<Camera>("Table Camera").targetTexture = table) });
        t.Step();
        Assert.Equal(RenderTexture.MaxPendingReadBacks, t.Draw.ReadBacks.Count);
        Assert.Equal(6, t.Draw.ReadBacks[0].Area.width);
    }

    /// <summary>
    /// The columns are mode, start, end, density, distance and the share of its own colour an
    /// object keeps. Linear is (end - distance) / (end - start) held to 0..1, so (110 - 60) / 100 =
    /// 0.5; equal start and end make a hard edge. Exponential at 0.1 and 10 is e^-1 = 0.36788, and
    /// the squared mode at distance 5 is e^-(0.5 * 0.5) = 0.77880.
    /// </summary>
    public static TheoryData<FogMode, float, float, float, float, float> Fogs => new()
    {
        { FogMode.Linear, 10, 110, 0, 0, 1 },
        { FogMode.Linear, 10, 110, 0, 10, 1 },
        { FogMode.Linear, 10, 110, 0, 60, 0.5f },
        { FogMode.Linear, 10, 110, 0, 110, 0 },
        { FogMode.Linear, 10, 110, 0, 500, 0 },
        { FogMode.Linear, 50, 50, 0, 49, 1 },
        { FogMode.Linear, 50, 50, 0, 51, 0 },
        { FogMode.Exponential, 0, 0, 0.1f, 10, 0.36788f },
        { FogMode.ExponentialSquared, 0, 0, 0.1f, 10, 0.36788f },
        { FogMode.ExponentialSquared, 0, 0, 0.1f, 5, 0.77880f },
    };

    [Theory]
    [MemberData(nameof(Fogs))]
    public void Fog_leaves_an_object_its_own_colour_by_distance_as_the_mode_says(FogMode mode, float start, float end, float density, float distance, float left)
    {
        var fog = new PassFog(true, mode, Color.gray, start, end, density);
        Assert.Equal(left, fog.Visibility(distance), 4);
        Assert.Equal(1, (fog with { Enabled = false }).Visibility(distance));
    }

    [Fact]
    public void The_scene_fog_goes_into_every_pass_and_a_scene_load_takes_it_away()
    {
        using var t = new TestHost(new[]
        {
            Scenes.One("Space", s =>
            {
                s.Create<Camera>("Main Camera").orthographic = false;
                var settings = s.Create("Generator").Host.RenderSettings;
                settings.fog = true;
                settings.fogColor = Color.blue;
                settings.fogEndDistance = 300;
            }),
            Scenes.One("Menu", s => s.Create<Camera>("Main Camera")),
        });
        t.Step();
        // The scene sets only the switch, the colour and the end; the mode, start 0 and density
        // 0.01 are what the settings hold unasked.
        Assert.Equal(new PassFog(true, FogMode.Linear, Color.blue, 0, 300, 0.01f), t.Draw.Passes[0].Fog);
        t.Host.Scenes.LoadScene("Menu");
        t.Step();
        Assert.False(t.Draw.Passes[0].Fog.Enabled);
        Assert.Equal(300, t.Host.RenderSettings.fogEndDistance);
    }

    [Fact]
    public void A_material_keeps_the_render_queue_it_is_given_its_copies_too_and_minus_one_gives_the_shader_back()
    {
        var glass = new Material(Material.FindShader("Unlit/Transparent")!);
        var solid = new Material(Material.FindShader("Standard")!);
        Assert.Equal((RenderQueue.Transparent, RenderQueue.Geometry), (glass.renderQueue, solid.renderQueue));
        solid.renderQueue = 3100;
        Assert.Equal(3100, new Material(solid).renderQueue);
        // Minus one is no queue of its own: it drops the 3100, and the getter falls back to the
        // shader's queue.
        solid.renderQueue = -1;
        Assert.Equal(RenderQueue.Geometry, solid.renderQueue);
    }

    [Fact]
    public void Meshes_draw_by_queue_see_through_queues_farthest_first_and_opaque_ones_nearest_first()
    {
        var meshes = new List<(int queue, float depth, int index)>
        {
            (3000, 5, 0), (2000, 9, 1), (3000, 20, 2), (1000, 1, 3), (2000, 1, 4), (2450, 30, 5), (2450, 3, 6), (3000, 20, 7), (4000, 50, 8),
            (2000, 9, 9),
        };
        // List.Sort does not keep equal items in order, so Compare itself has to settle ties by
        // the index.
        meshes.Sort(RenderQueue.Compare);
        // Equally far meshes of a queue (1 and 9, 2 and 7) keep the order they came in.
        Assert.Equal(new[] { 3, 4, 1, 9, 6, 5, 2, 7, 0, 8 }, meshes.Select(m => m.index));
    }

    [Fact]
    public void A_see_through_mesh_in_an_opaque_queue_draws_after_the_opaque_ones_there_whatever_its_depth()
    {
        var solid = new Material(Material.FindShader("Standard")!);
        // Shares the queue of the solid material but keeps a see-through shader, so the queue
        // number alone cannot separate the two; SortDepth has to.
        var glass = new Material(Material.FindShader("Unlit/Transparent")!) { renderQueue = RenderQueue.Geometry };
        var glow = new Material(Material.FindShader("Unlit/Transparent")!);
        var meshes = new List<(int queue, float depth, int index)>
        {
            (solid.renderQueue, RenderQueue.SortDepth(solid, 8), 0),
            (glass.renderQueue, RenderQueue.SortDepth(glass, 1), 1),
            (solid.renderQueue, RenderQueue.SortDepth(solid, 3), 2),
            (glass.renderQueue, RenderQueue.SortDepth(glass, 9), 3),
            (glow.renderQueue, RenderQueue.SortDepth(glow, 2), 4),
            (glow.renderQueue, RenderQueue.SortDepth(glow, 6), 5),
        };
        meshes.Sort(RenderQueue.Compare);
        // Solids come first by depth (3, 8), then glass, still nearest first (1, 9) because its
        // queue is an opaque one, then glow farthest first (6, 2).
        Assert.Equal(new[] { 2, 0, 1, 3, 5, 4 }, meshes.Select(m => m.index));
    }

    [Fact]
    public void Opaque_meshes_go_by_their_farthest_part_so_a_ground_under_the_camera_comes_after_what_stands_on_it_and_see_through_ones_by_their_centre()
    {
        var solid = new Material(Material.FindShader("Standard")!);
        var glass = new Material(Material.FindShader("Unlit/Transparent")!);
        // Boxes in the camera's space, depth along +z.
        var meshes = new List<(int queue, float depth, int index)>
        {
            (solid.renderQueue, RenderQueue.SortDepth(solid, Box(0, -1, 2, 200, 0.1f, 200)), 0),
            (solid.renderQueue, RenderQueue.SortDepth(solid, Box(0, 0, 10, 1, 1, 1.5f)), 1),
            (solid.renderQueue, RenderQueue.SortDepth(solid, Box(3, 0, 40, 1, 4, 1)), 2),
            (glass.renderQueue, RenderQueue.SortDepth(glass, Box(0, 2, 10, 100, 1, 100)), 3),
            (glass.renderQueue, RenderQueue.SortDepth(glass, Box(0, 2, 20, 1, 1, 1)), 4),
        };
        meshes.Sort(RenderQueue.Compare);
        // Solids compare by centre plus half depth: 11.5, 41 and 202, so the ground comes last
        // although its centre, at 2, is the nearest. Glass compares by centre, 20 before 10; by
        // far side the wide pane (110) would have come before the small one (21).
        Assert.Equal(new[] { 1, 2, 0, 4, 3 }, meshes.Select(m => m.index));
    }

    /// <summary>
    /// The last three numbers are half sizes, so a box reaches from z - halfZ to z + halfZ.
    /// </summary>
    private static Bounds Box(float x, float y, float z, float halfX, float halfY, float halfZ) =>
        new() { center = new Vector3(x, y, z), extents = new Vector3(halfX, halfY, halfZ) };
}
