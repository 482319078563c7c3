using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public sealed class OverdrawTests
{
    private sealed class Panel : Component
    {
        public Texture? Picture;
        public Rect Area = new(0, 0, 960, 640);

        protected internal override void OnGUI()
        {
            Gui.Box(new Rect(10, 10, 50, 50), "under");
            Gui.DrawTexture(Area, Picture);
        }
    }

    private static Texture Picture(byte alpha)
    {
        var t = new Texture(4, 4, "backdrop");
        for (int i = 0; i < t.Pixels.Length; i++) t.Pixels[i] = (i & 3) == 3 ? alpha : (byte)200;
        t.Apply();
        return t;
    }

    private static ShapeRenderer Backdrop(SceneBuilder s, Vector2 size, Color color, int order)
    {
        var r = s.Create<ShapeRenderer>("backdrop");
        r.size = size;
        r.roundness = 0;
        r.color = color;
        r.sortingOrder = order;
        return r;
    }

    private static ShapeRenderer Piece(SceneBuilder s, int order)
    {
        var r = s.Create<ShapeRenderer>("piece");
        r.size = new Vector2(0.5f, 0.5f);
        r.color = Color.red;
        r.sortingOrder = order;
        return r;
    }

    private static GameObject Cube(SceneBuilder s, int order)
    {
        var go = s.Create("cube");
        go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Cube();
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Material.FindShader("Unlit/Color")!);
        r.sortingOrder = order;
        return go;
    }

    public static TheoryData<float, float, float, bool> LaterCameras => new()
    {
        // The later camera's viewport (x, width) and whether it clears: the earlier one is hidden only under a full clearing one.
        { 0, 1, 1, true },
        { 0, 0.5f, 1, false },
        { 0, 1, 0, false },
    };

    [Theory]
    [MemberData(nameof(LaterCameras))]
    public void A_camera_whose_screen_a_later_clearing_camera_covers_is_not_drawn(float x, float width, float clears, bool hidden)
    {
        using var t = new TestHost(new[] { Scenes.One("Cameras", s =>
        {
            s.Create<Camera>("Back Camera");
            var front = s.Create<Camera>("Front Camera");
            front.depth = 1;
            front.rect = new Rect(x, 0, width, 1);
            front.clearFlags = clears > 0 ? CameraClearFlags.SolidColor : CameraClearFlags.Depth;
            Piece(s, 0);
        }) });
        t.Step();
        Assert.Equal(2, t.Draw.Passes.Count);
        Assert.Equal(hidden, t.Draw.Passes[0].Hidden);
        Assert.False(t.Draw.Passes[1].Hidden);
    }

    public static TheoryData<float, bool> Lawns => new()
    {
        // How wide the lawn under the perspective camera's board is (its view there is about 8 across), and
        // whether the camera before it, whose whole picture the lawn's clear would paint over, is hidden.
        { 40, true },
        { 4, false },
    };

    [Theory]
    [MemberData(nameof(Lawns))]
    public void A_camera_under_a_perspective_camera_whose_lawn_fills_its_view_is_not_drawn(float lawn, bool hidden)
    {
        using var t = new TestHost(new[] { Scenes.One("Lawn", s =>
        {
            s.Create<Camera>("Sky Camera").cullingMask = 1;
            var cars = s.Create<Camera>("Cars Camera");
            cars.orthographic = false;
            cars.depth = 1;
            cars.clearFlags = CameraClearFlags.Depth;
            cars.cullingMask = 1 << 3;
            cars.transform.position = new Vector3(0, 0, -10);
            Piece(s, 0);
            var ground = s.Create("lawn");
            ground.layer = 3;
            ground.transform.position = new Vector3(0, 0, 0.05f);
            ground.transform.localScale = new Vector3(lawn, lawn, 1);
            ground.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad();
            ground.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Unlit/Color")!) { doubleSided = true, color = Color.green };
            var car = Cube(s, 0);
            car.layer = 3;
            car.transform.position = new Vector3(0, 0, -1);
        }) });
        t.Step();
        Assert.Equal(2, t.Draw.Passes.Count);
        Assert.Equal(hidden, t.Draw.Passes[0].Hidden);
        Assert.False(t.Draw.Passes[1].Hidden);
    }

    public static TheoryData<float, float, bool, bool, int, int, bool> FittedViews => new()
    {
        // The front camera's viewport (x, width), whether it clears and whether a backdrop covers it, the pixels listed (x, width; none when 0 wide), and whether it has no size.
        { 0.2777f, 0.4445f, true, false, 267, 426, false },
        { 0.2777f, 0.4445f, false, false, 0, 0, false },
        // A covering picture paints its viewport only to half a pixel: the clear is not left to it.
        { 0.2777f, 0.4445f, true, true, 0, 0, false },
        // Too small to pay for its marking, and over the whole window it hides the back camera outright.
        { 0.45f, 0.05f, true, false, 0, 0, false },
        { 0, 1, true, false, 0, 0, false },
        // A flat camera of no size draws nothing and so clears nothing.
        { 0.2777f, 0.4445f, true, false, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(FittedViews))]
    public void A_fitted_camera_that_clears_its_viewport_is_listed_over_the_backdrop_camera_drawn_before_it(float x, float width, bool clears, bool covered, int px, int pw, bool noSize)
    {
        using var t = new TestHost(new[] { Scenes.One("Fitted", s =>
        {
            s.Create<Camera>("Backdrop Camera").cullingMask = 1;
            var front = s.Create<Camera>("Main Camera");
            front.depth = 1;
            front.rect = new Rect(x, 0, width, 1);
            front.clearFlags = clears ? CameraClearFlags.SolidColor : CameraClearFlags.Depth;
            front.cullingMask = 1 << 3;
            if (noSize) front.orthographicSize = 0;
            Backdrop(s, new Vector2(40, 20), Color.green, 0);
            if (covered) Backdrop(s, new Vector2(40, 20), Color.blue, 0).gameObject.layer = 3;
            Piece(s, 10).gameObject.layer = 3;
        }) });
        t.Step();
        var expected = pw == 0 ? Array.Empty<(int, RectInt)>() : new[] { (1, new RectInt(px, 0, pw, t.Draw.Height)) };
        Assert.Equal(expected, t.Draw.PassOccluders);
        var census = new DrawCensus();
        census.Take(t.Draw);
        Assert.Contains($"occluding panels    {(pw == 0 ? 0 : 1),8:0.0} a frame", census.Report());
    }

    public static TheoryData<float, float, float?, bool> Backdrops => new()
    {
        // Backdrop width in world units (the view is 15 by 10), alpha and, for a gradient, its bottom edge's
        // alpha: only an opaque one over the whole view hides what is under it.
        { 16, 1, null, true },
        { 15, 1, null, true },
        { 14, 1, null, false },
        { 16, 0.6f, null, false },
        { 16, 1, 1, true },
        { 16, 1, 0.6f, false },
    };

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void What_lies_under_an_opaque_backdrop_over_the_whole_view_is_skipped_and_so_is_the_clear(float width, float alpha, float? bottomAlpha, bool covered)
    {
        using var t = new TestHost(new[] { Scenes.One("Backdrop", s =>
        {
            s.Create<Camera>("Main Camera");
            Piece(s, -10);
            var back = Backdrop(s, new Vector2(width, 11), Color.blue.WithAlpha(alpha), 0);
            if (bottomAlpha is { } a) back.bottomColor = Color.green.WithAlpha(a);
            Piece(s, 10);
        }) });
        t.Step();
        var pass = t.Draw.Passes[0];
        Assert.Equal(3, pass.Commands.Count);
        Assert.Equal(covered ? 1 : 0, pass.DrawFrom);
        Assert.Equal(covered, pass.Covered);
        Assert.Equal(Color.red, pass.Commands[2].Color);
    }

    [Theory]
    // Without a clear of its own the front camera's meshes would be tested against the back camera's depth.
    [InlineData(CameraClearFlags.Depth, true)]
    [InlineData(CameraClearFlags.Nothing, false)]
    public void An_earlier_camera_under_a_covering_backdrop_is_hidden_unless_its_depth_reaches_later_meshes(CameraClearFlags frontClears, bool hidden)
    {
        using var t = new TestHost(new[] { Scenes.One("Layers", s =>
        {
            s.Create<Camera>("Back Camera").cullingMask = 1;
            var front = s.Create<Camera>("Front Camera");
            front.depth = 1;
            front.clearFlags = frontClears;
            front.cullingMask = 1 << 3;
            var backdrop = Backdrop(s, new Vector2(20, 20), Color.green, 0);
            backdrop.gameObject.layer = 3;
            Cube(s, 10).layer = 3;
            Cube(s, 0);
        }) });
        t.Step();
        Assert.Equal(new[] { DrawKind.Mesh }, t.Draw.Passes[0].Commands.Select(c => c.Kind));
        Assert.Equal(new[] { DrawKind.Rect, DrawKind.Mesh }, t.Draw.Passes[1].Commands.Select(c => c.Kind));
        Assert.Equal(hidden, t.Draw.Passes[0].Hidden);
        Assert.True(t.Draw.Passes[1].Covered);
    }

    [Fact]
    public void Meshes_under_a_backdrop_are_kept_when_later_meshes_are_tested_against_their_depth()
    {
        using var t = new TestHost(new[] { Scenes.One("Meshes", s =>
        {
            s.Create<Camera>("Main Camera");
            Cube(s, -10);
            Backdrop(s, new Vector2(20, 20), Color.green, 0);
            Cube(s, 10);
        }) });
        t.Step();
        var pass = t.Draw.Passes[0];
        Assert.Equal(new[] { DrawKind.Mesh, DrawKind.Rect, DrawKind.Mesh }, pass.Commands.Select(c => c.Kind));
        Assert.Equal(0, pass.DrawFrom);
    }

    public static TheoryData<byte, float, bool> Panels => new()
    {
        // The picture's alpha and the panel's width in pixels: an opaque picture over the whole screen hides every camera and what the screen layer drew before.
        { 255, 960, true },
        { 254, 960, false },
        { 255, 900, false },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void An_opaque_full_screen_picture_on_the_screen_layer_hides_the_cameras_and_the_screen_under_it(byte alpha, float width, bool covered)
    {
        var picture = Picture(alpha);
        using var t = new TestHost(new[] { Scenes.One("Panel", s =>
        {
            s.Create<Camera>("Main Camera");
            Piece(s, 0);
            var panel = s.Create<Panel>("panel");
            panel.Picture = picture;
            panel.Area = new Rect(0, 0, width, 640);
        }) });
        // A picture is taken for opaque from its second frame unchanged on.
        t.Step();
        Assert.False(t.Draw.ScreenCovered);
        t.Step();
        Assert.Equal(covered, t.Draw.ScreenCovered);
        Assert.Equal(covered, t.Draw.Passes[0].Hidden);
        int last = t.Draw.Screen.Count - 1;
        Assert.Equal(DrawKind.Sprite, t.Draw.Screen[last].command.Kind);
        Assert.Equal(covered ? last : 0, t.Draw.ScreenFrom);
    }

    [Fact]
    public void A_picture_is_opaque_only_while_every_pixel_of_the_area_and_its_rim_is()
    {
        var t = Picture(255);
        Assert.True(t.IsOpaque(new Rect(0, 0, 4, 4)));
        t.SetPixel(3, 3, new Color(1, 1, 1, 0.5f));
        t.Apply();
        Assert.False(t.IsOpaque(new Rect(0, 0, 4, 4)));
        // Filtering reads one pixel past the area's edge.
        Assert.False(t.IsOpaque(new Rect(0, 0, 3, 3)));
        Assert.True(t.IsOpaque(new Rect(0, 0, 2, 2)));
    }

    [Fact]
    public void A_picture_changed_in_a_frame_is_not_taken_for_opaque_until_a_later_frame()
    {
        var t = Picture(255);
        var all = new Rect(0, 0, 4, 4);
        Assert.False(t.IsSettledOpaque(all, 1));
        Assert.False(t.IsSettledOpaque(all, 1));
        Assert.True(t.IsSettledOpaque(all, 2));
        t.Apply();
        Assert.False(t.IsSettledOpaque(all, 3));
        Assert.True(t.IsSettledOpaque(all, 4));
    }

    [Fact]
    public void The_census_counts_clears_commands_and_painted_area_apart_from_what_is_skipped()
    {
        using var t = new TestHost(new[] { Scenes.One("Census", s =>
        {
            s.Create<Camera>("Back Camera");
            var front = s.Create<Camera>("Front Camera");
            front.depth = 1;
            Piece(s, -10);
            Backdrop(s, new Vector2(15, 10), Color.blue.WithAlpha(0.5f), 0);
        }) });
        t.Step();
        var census = new DrawCensus();
        census.Take(t.Draw);
        Assert.Equal(1, census.Frames);
        // One camera is hidden: one clear of the screen, two commands, and the half-see-through backdrop over the whole of it.
        Assert.Equal(1, census.Clears, 3);
        Assert.Equal(2, census.Commands, 3);
        Assert.InRange(census.Area, 2, 2.01);
        Assert.Contains("skipped as covered: 2 commands", census.Report());
    }
    private static DrawData Screen(params DrawCommand[] commands)
    {
        var draw = new DrawData { Width = 960, Height = 640, Frame = 1 };
        foreach (var c in commands) draw.Screen.Add((0, c));
        return draw;
    }

    private static DrawCommand Box(Rect r, float alpha = 1, float roundness = 0, float outline = 0, Matrix3x2? transform = null) => new()
    {
        Kind = DrawKind.Rect, Rect = r, Color = new Color(0.9f, 0.8f, 0.7f, alpha), Roundness = roundness, Outline = outline,
        Transform = transform ?? Matrix3x2.Identity,
    };

    public static TheoryData<string, DrawCommand, RectInt[]> Occluding => new()
    {
        // Whole pixels inside the panel, one further in all round.
        { "square", Box(new Rect(100, 50, 400, 300)), new[] { new RectInt(101, 51, 398, 298) } },
        { "scaled by its canvas", Box(new Rect(50, 25, 200, 150), transform: Matrix3x2.CreateScale(2)), new[] { new RectInt(101, 51, 398, 298) } },
        // Corner radius 0.5 of half the short side: two bands clear of the arcs.
        { "rounded", Box(new Rect(100, 50, 400, 300), roundness: 0.5f), new[] { new RectInt(101, 126, 398, 148), new RectInt(176, 51, 248, 298) } },
        { "clipped", Box(new Rect(100, 50, 400, 300)) with { HasClip = true, Clip = new Rect(0, 0, 300.5f, 640) }, new[] { new RectInt(101, 51, 199, 298) } },
        // The clip's edge is the scissor's, and the screen's edge no edge of the panel.
        { "past the screen's edge", Box(new Rect(-100, 400, 1200, 400)), new[] { new RectInt(0, 401, 960, 239) } },
        { "see-through", Box(new Rect(100, 50, 400, 300), alpha: 0.99f), Array.Empty<RectInt>() },
        { "outlined", Box(new Rect(100, 50, 400, 300), outline: 4), Array.Empty<RectInt>() },
        { "turned", Box(new Rect(100, 50, 400, 300), transform: Matrix3x2.CreateRotation(0.1f)), Array.Empty<RectInt>() },
        { "mirrored", Box(new Rect(100, 50, 400, 300), transform: Matrix3x2.CreateScale(-1, 1)), Array.Empty<RectInt>() },
        // Below a sixteenth of the screen it is not worth marking.
        { "small", Box(new Rect(100, 50, 190, 190)), Array.Empty<RectInt>() },
        { "text", Box(new Rect(100, 50, 400, 300)) with { Kind = DrawKind.Text, Text = "words" }, Array.Empty<RectInt>() },
    };

    [Theory]
    [MemberData(nameof(Occluding))]
    public void An_opaque_panel_over_part_of_the_screen_is_listed_with_the_pixels_it_paints_for_certain(string what, DrawCommand panel, RectInt[] pixels)
    {
        // A backdrop and a dimmer under it: two layers, worth not shading.
        var draw = Screen(Box(new Rect(0, 0, 960, 640)), Box(new Rect(0, 0, 960, 640), alpha: 0.5f), panel);
        Overdraw.Mark(draw);
        Assert.True(pixels.SequenceEqual(draw.Occluders.Select(o => o.pixels)), $"{what}: {string.Join(", ", draw.Occluders)}");
        Assert.All(draw.Occluders, o => Assert.Equal(2, o.index));
    }

    [Theory]
    // A card on a framed panel, over a backdrop and a dimmer: under the card's pixels only the frame is
    // left to shade, one layer, so the frame alone is listed; with a second panel between them the card is listed too.
    [InlineData(false, new[] { 2 })]
    [InlineData(true, new[] { 2, 4 })]
    public void A_panel_inside_one_listed_before_counts_only_the_layers_drawn_from_that_one_on(bool between, int[] listed)
    {
        var frame = Box(new Rect(100, 50, 500, 400));
        var card = Box(new Rect(110, 60, 480, 380));
        var commands = new List<DrawCommand> { Box(new Rect(0, 0, 960, 640)), Box(new Rect(0, 0, 960, 640), alpha: 0.5f), frame };
        if (between) commands.Add(Box(new Rect(110, 60, 480, 380), alpha: 0.5f));
        commands.Add(card);
        var draw = Screen(commands.ToArray());
        Overdraw.Mark(draw);
        Assert.Equal(listed, draw.Occluders.Select(o => o.index).Distinct());
    }

    public static TheoryData<string, float, bool> Layers => new()
    {
        // What lies under a panel of 400x300 (its x and width on the backdrop) and whether the panel is worth marking.
        { "one layer", 0, false },
        { "a second layer under all of it", 960, true },
        { "a second layer under a third of it", 100 + 400f / 3, false },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_panel_is_listed_only_over_at_least_two_layers(string what, float dimmerWidth, bool listed)
    {
        var draw = Screen(Box(new Rect(0, 0, 960, 640)), Box(new Rect(0, 0, dimmerWidth, 640), alpha: 0.5f), Box(new Rect(100, 50, 400, 300)));
        Overdraw.Mark(draw);
        Assert.True(listed == (draw.Occluders.Count > 0), what);
    }

    [Fact]
    public void Pictures_occlude_once_settled_opaque_and_nothing_under_a_full_screen_cover_is_listed()
    {
        var opaque = Picture(255);
        var seeThrough = Picture(254);
        DrawCommand Sprite(Texture t, Rect r) => new() { Kind = DrawKind.Sprite, Texture = t, Source = new Rect(0, 0, 4, 4), Rect = r, Color = Color.white, AlphaBlend = true, Transform = Matrix3x2.Identity };
        var draw = Screen(Sprite(opaque, new Rect(0, 0, 400, 400)), Sprite(opaque, new Rect(0, 0, 960, 640)), Sprite(seeThrough, new Rect(0, 0, 960, 640)), Sprite(opaque, new Rect(100, 100, 400, 400)));
        Overdraw.Mark(draw);
        // A picture is taken for opaque from its second frame unchanged on.
        Assert.Empty(draw.Occluders);
        draw.Frame = 2;
        Overdraw.Mark(draw);
        Assert.True(draw.ScreenCovered);
        Assert.Equal(1, draw.ScreenFrom);
        Assert.Equal(new[] { (3, new RectInt(101, 101, 398, 398)) }, draw.Occluders);
    }
    [Fact]
    public void The_census_counts_a_rounded_panel_once_and_the_area_of_its_two_bands_once()
    {
        var draw = Screen(Box(new Rect(0, 0, 960, 640)), Box(new Rect(0, 0, 960, 640), alpha: 0.5f), Box(new Rect(100, 50, 400, 300), roundness: 0.5f));
        Overdraw.Mark(draw);
        var census = new DrawCensus();
        census.Take(draw);
        // 398x148 and 248x298 crossing over 248x148: 96104 of the screen's 614400 pixels.
        Assert.Contains("occluding panels         1.0 a frame, over 0.16 screens", census.Report());
    }
}
