using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Turns a frame's draw data into raylib draw calls: each camera pass in its viewport with world y up,
/// then the screen layer in pixels from the top-left. Every command is first placed in a frame
/// (origin, clockwise angle, scale) and given its bounds, so that the batcher can group draws by texture
/// without changing what ends on top.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private const long ShapeKey = 0;
    private const long OpaqueFlag = 1L << 40;

    /// <summary>
    /// Shapes (rectangles, rounded panels, circles, lines) are filled with this instead of raylib's default
    /// shader, which multiplies every pixel by a read of its one-pixel white picture: on a software
    /// rasteriser that read is the dearest part of a pixel, and panels and dimmers cover much of a frame.
    /// White times the colour is the colour, so the pixels are the same.
    /// </summary>
    private const string ShapeVertexShader = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec4 fragColor;
uniform mat4 mvp;
void main()
{
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    private Raylib_cs.Shader? _shapeShader;
    private bool _shapeShaderTried;

    private struct Item
    {
        public int Command;
        public Vector2 Origin;
        public float Angle;
        /// <summary>The frame's scale along its own x; <see cref="ScaleY"/> along its y (negative mirrors).</summary>
        public float Scale;
        public float ScaleY;
        /// <summary>The frame mirrors its y: drawn unmirrored (faces turned away are culled) with its rectangle and picture flipped.</summary>
        public bool Mirror;
        public float PixelsPerUnit;
        public Rectangle Local;
        public Vector2 P0, P1;
        public Texture2D Texture;
        public TextBlock Text;
        public TextAnchor Alignment;
        /// <summary>What a text command really shows: its words without colour tags.</summary>
        public string? Plain;
        public ColorSpan[]? Spans;
        /// <summary>Drawn with blending off: unblended, or opaque all over so that blending would change nothing.</summary>
        public bool Replace;
        /// <summary>For a large blended picture that is mostly empty: drawn only where its cells show something.</summary>
        public PictureContent? Content;
    }

    private readonly TextureCache _textures;
    private readonly TextPainter _text;
    private readonly MeshPainter _meshes;
    private readonly DrawBatcher _batcher = new();
    private readonly RichTextCache _rich = new();
    private readonly List<Item> _items = new();
    private readonly List<BatchItem> _batch = new();
    private readonly List<int> _order = new();
    private readonly List<TextLine> _lines = new();
    private readonly List<DrawCommand> _screen = new();
    private Matrix3x2 _screenScale = Matrix3x2.Identity;
    /// <summary>Target pixels in one square unit of the pass being prepared.</summary>
    private float _pixelsPerSquareUnit = 1;
    private int _targetPixels = 1;

    /// <summary>
    /// A see-through picture is checked for being opaque only when it covers at least this share of the
    /// target: there blending costs the rasteriser most, and the check is made for few pictures.
    /// </summary>
    internal const float OpaqueCheckShare = 1f / 16;

    /// <summary>The engine frame being drawn: a picture is taken for opaque only once unchanged since an earlier frame.</summary>
    public long Frame { get; set; }
    /// <summary>While <see cref="PrepareTexts"/> runs: texts are measured only, nothing touches the GPU.</summary>
    private bool _measureOnly;

    private readonly OcclusionMask _mask;

    /// <summary>
    /// For the run of draws being made: the largest run of sure pixels of a screen panel painted after
    /// them, and how their units map to the window's pixels (times <see cref="_panelScale"/>, plus
    /// <see cref="_panelOffset"/>). What they would draw there is painted over before it is seen.
    /// </summary>
    private RectInt? _panel;
    private float _panelScale = 1;
    private Vector2 _panelOffset;

    public FrameRenderer(TextureCache textures, TextPainter text, MeshPainter meshes, OcclusionMask mask)
    {
        _textures = textures;
        _text = text;
        _meshes = meshes;
        _mask = mask;
    }

    /// <summary>Whether an occluder will be drawn as it was listed: a picture without its GPU copy draws nothing.</summary>
    public bool Paints(in DrawCommand c, double now) => c.Kind != DrawKind.Sprite || (c.Texture != null && _textures.Get(c.Texture, now) != null);

    /// <summary>
    /// Draws one camera pass into a target of <paramref name="width"/> by <paramref name="height"/> pixels.
    /// A perspective pass draws its meshes only. An orthographic one draws its commands in order: flat
    /// ones batched as before, each run of meshes in between with depth among themselves.
    /// </summary>
    /// <summary>
    /// Lays out the texts of a frame without drawing anything, so that the font atlases they need are
    /// rasterised by the calling thread (a worker at the start) instead of inside the first frame drawn;
    /// their pictures still go to the GPU when first drawn. Sizes are worked out as the draw does.
    /// </summary>
    public void PrepareTexts(DrawData draw, int width, int height)
    {
        _measureOnly = true;
        try
        {
            foreach (var pass in draw.Passes)
            {
                if (!pass.Orthographic || pass.OrthographicSize <= 0) continue;
                int h = pass.Target?.height ?? height;
                var vp = pass.Viewport;
                int b0 = Math.Clamp((int)MathF.Round(vp.y * h), 0, h), b1 = Math.Clamp((int)MathF.Round((vp.y + vp.height) * h), 0, h);
                float zoom = (b1 - b0) / (2f * pass.OrthographicSize);
                Begin();
                for (int i = 0; i < pass.Commands.Count; i++)
                    if (pass.Commands[i].Kind == DrawKind.Text) PrepareWorld(pass.Commands[i], i, zoom, 0);
            }
            _screenScale = Matrix3x2.Identity;
            Begin();
            for (int i = 0; i < draw.Screen.Count; i++)
                if (draw.Screen[i].command.Kind == DrawKind.Text) PrepareScreen(draw.Screen[i].command, i, 0);
        }
        finally
        {
            _measureOnly = false;
            Begin();
        }
    }

    /// <param name="part">For a perspective pass drawn in two parts (see <see cref="StandingMeshes"/>): which of its meshes this draw makes; the moving part draws over the standing one and clears nothing.</param>
    public void DrawPass(CameraPass pass, int width, int height, double now, MeshPart part = default)
    {
        if (pass.ViewportPixels(width, height) is not { } px || (pass.Orthographic && pass.OrthographicSize <= 0)) return;
        int x0 = px.x, top = px.y, vw = px.width, vh = px.height, b0 = height - px.yMax;
        var viewport = (x0, b0, vw, vh);

        // Only passes into the screen are marked: a picture's pass draws everything.
        bool marked = pass.Target == null;
        if (marked && pass.Hidden) return;
        int from = marked ? Math.Clamp(pass.DrawFrom, 0, pass.Commands.Count) : 0;
        Raylib.BeginScissorMode(x0, top, vw, vh);
        // Under a picture that paints the whole viewport the colour needs no clearing; depth still does,
        // unless the occlusion mask has just cleared it.
        bool depthFresh = marked && _mask.TakeFreshDepth();
        // The moving part of a pass draws over its standing part's picture, which that part cleared.
        if (!part.Moving)
        {
            if (pass.ClearColor && !(marked && pass.Covered))
            {
                // Depth kept beside the stencil is cleared pixel by pixel: not again where the mask has just done it.
                if (!depthFresh || !BufferClear.Colour(pass.Background.ToRaylib())) BufferClear.All(pass.Background.ToRaylib(), keepStencil: _mask.Active);
            }
            else if ((pass.ClearColor || pass.ClearDepth) && !depthFresh) _meshes.ClearDepth(keepStencil: _mask.Active);
        }
        var commands = pass.Commands;
        _panel = null;
        if (!pass.Orthographic)
        {
            _meshes.Draw(pass, commands, 0, commands.Count, viewport, width, height, sortSeeThrough: true, now, part: part);
            if (commands.Exists(c => c.Kind != DrawKind.Mesh)) _meshes.WarnFlatInPerspective();
            Raylib.EndScissorMode();
            return;
        }
        float zoom = vh / (2f * pass.OrthographicSize);
        // Drawn with y flipped: raylib's y grows down, the world's up, so world (x, y) is drawn at (x, -y).
        var camera = new Camera2D(new Vector2(x0 + vw / 2f, top + vh / 2f), new Vector2(pass.Position.X, -pass.Position.Y), pass.Rotation, zoom);
        _panel = marked && pass.Rotation == 0 ? _mask.PanelAfter(-1) : null;
        _panelScale = zoom;
        _panelOffset = camera.Offset - camera.Target * zoom;
        for (int start = from, end; start < commands.Count; start = end)
        {
            bool meshes = commands[start].Kind == DrawKind.Mesh;
            end = start + 1;
            while (end < commands.Count && (commands[end].Kind == DrawKind.Mesh) == meshes) end++;
            if (meshes)
            {
                _meshes.Draw(pass, commands, start, end, viewport, width, height, sortSeeThrough: false, now, marked ? _mask : null);
                continue;
            }
            Raylib.BeginMode2D(camera);
            Begin();
            _pixelsPerSquareUnit = zoom * zoom;
            _targetPixels = width * height;
            for (int i = start; i < end; i++) PrepareWorld(commands[i], i, zoom, now);
            DrawPrepared(commands);
            Raylib.EndMode2D();
        }
        _panel = null;
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Draws the screen layer, already in drawing order, in pixels from the top-left of a screen of
    /// <paramref name="width"/> by <paramref name="height"/>, into a target <paramref name="scale"/> times
    /// that size (the window, when the frame was rendered at a lowered resolution). Scaling here rather
    /// than after drawing lays texts out and rounds shapes at the target's own pixels, so they stay sharp.
    /// A run of commands that share a clip is batched on its own inside its scissor: a draw may not move
    /// across a clip change.
    /// </summary>
    public void DrawScreen(List<(int depth, DrawCommand command)> screen, int width, int height, double now, Vector2? scale = null, int from = 0)
    {
        _screenScale = scale is { } k && k != Vector2.One ? Matrix3x2.CreateScale(k) : Matrix3x2.Identity;
        _screen.Clear();
        from = Math.Max(0, from);
        for (int i = from; i < screen.Count; i++) _screen.Add(screen[i].command);
        for (int start = 0, end; start < _screen.Count; start = end)
        {
            var first = _screen[start];
            end = start + 1;
            // An occluder starts a run of its own: the draws before it are tested against it, the ones from it on are not.
            while (end < _screen.Count && SameClip(_screen[end], first) && !_mask.Starts(from + end)) end++;
            _mask.Before(from + start);
            var scissor = first.HasClip ? ClipPixels(Scaled(first.Clip), (int)MathF.Round(width * _screenScale.M11), (int)MathF.Round(height * _screenScale.M22)) : null;
            // A clip with nothing left of it hides its whole run.
            if (first.HasClip && scissor == null) continue;
            Begin();
            _panel = _screenScale.IsIdentity ? _mask.PanelAfter(from + start) : null;
            _panelScale = 1;
            _panelOffset = Vector2.Zero;
            _pixelsPerSquareUnit = 1;
            _targetPixels = Math.Max(1, (int)(width * _screenScale.M11 * height * _screenScale.M22));
            for (int i = start; i < end; i++) PrepareScreen(_screen[i], i, now);
            if (scissor is { } r) Raylib.BeginScissorMode(r.x, r.y, r.w, r.h);
            DrawPrepared(_screen);
            if (scissor != null) Raylib.EndScissorMode();
        }
        _panel = null;
    }

    private Rect Scaled(Rect r) => _screenScale.IsIdentity ? r
        : new Rect(r.x * _screenScale.M11, r.y * _screenScale.M22, r.width * _screenScale.M11, r.height * _screenScale.M22);

    private static bool SameClip(in DrawCommand a, in DrawCommand b) => a.HasClip == b.HasClip && (!a.HasClip || a.Clip == b.Clip);

    /// <summary>A clip in whole pixels inside the target, or null when nothing of it is left.</summary>
    internal static (int x, int y, int w, int h)? ClipPixels(Rect clip, int width, int height)
    {
        int x0 = Math.Clamp((int)MathF.Round(clip.xMin), 0, width), x1 = Math.Clamp((int)MathF.Round(clip.xMax), 0, width);
        int y0 = Math.Clamp((int)MathF.Round(clip.yMin), 0, height), y1 = Math.Clamp((int)MathF.Round(clip.yMax), 0, height);
        return x1 > x0 && y1 > y0 ? (x0, y0, x1 - x0, y1 - y0) : null;
    }

    private void Begin()
    {
        _items.Clear();
        _batch.Clear();
        _lines.Clear();
    }

    private void PrepareWorld(in DrawCommand c, int index, float zoom, double now)
    {
        float w = c.Rect.width, h = c.Rect.height;
        var item = new Item
        {
            Command = index,
            Origin = new Vector2(c.Rect.x, -c.Rect.y),
            Angle = -c.Rotation,
            Scale = 1,
            ScaleY = 1,
            PixelsPerUnit = zoom,
            // The pivot is a fraction from the bottom-left; in the flipped frame the top edge sits above it.
            Local = new Rectangle(-c.Pivot.X * w, -(1 - c.Pivot.Y) * h, w, h),
        };
        switch (c.Kind)
        {
            case DrawKind.Circle:
            {
                float r = c.Extra.X;
                var centre = new Vector2(item.Local.X + w / 2, item.Local.Y + h / 2);
                item.Local = new Rectangle(centre.X - r, centre.Y - r, 2 * r, 2 * r);
                break;
            }
            case DrawKind.Line:
                item.P0 = new Vector2(c.Rect.x, -c.Rect.y);
                item.P1 = new Vector2(c.Extra.X, -c.Extra.Y);
                break;
            case DrawKind.Text:
                item.Local = new Rectangle(0, 0, 0, 0);
                break;
        }
        Add(ref item, c, now, wrapWidth: c.WordWrap ? w : 0, textSize: h);
    }

    private void PrepareScreen(in DrawCommand c, int index, double now)
    {
        var m = c.Transform * _screenScale;
        var item = new Item { Command = index, Scale = 1, ScaleY = 1, PixelsPerUnit = 1, Origin = new Vector2(c.Rect.x, c.Rect.y) };
        if (!m.IsIdentity)
        {
            // Screen matrices turn, move and scale (a canvas element's scale may differ along its two
            // axes): take them apart into a frame; a shear from nested turned and squashed elements is dropped.
            item.Origin = Vector2.Transform(item.Origin, m);
            item.Angle = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
            item.Scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            item.ScaleY = item.Scale > 0 ? m.GetDeterminant() / item.Scale : MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            // Texts are laid out at the larger of the two, so a squashed one stays sharp.
            item.PixelsPerUnit = MathF.Max(item.Scale, MathF.Abs(item.ScaleY));
        }
        item.Local = c.Kind == DrawKind.Circle
            ? new Rectangle(-c.Extra.X, -c.Extra.X, 2 * c.Extra.X, 2 * c.Extra.X)
            : new Rectangle(0, 0, c.Rect.width, c.Rect.height);
        if (item.ScaleY < 0)
        {
            item.ScaleY = -item.ScaleY;
            item.Mirror = true;
            item.Local.Y = -(item.Local.Y + item.Local.Height);
        }
        if (c.Kind == DrawKind.Line)
        {
            item.P0 = Vector2.Transform(new Vector2(c.Rect.x, c.Rect.y), m);
            item.P1 = Vector2.Transform(c.Extra, m);
        }
        Add(ref item, c, now, wrapWidth: c.WordWrap ? c.Rect.width : 0, textSize: c.FontSize > 0 ? c.FontSize : 16);
    }

    private void Add(ref Item item, in DrawCommand c, double now, float wrapWidth, float textSize)
    {
        // A scale of nought shows nothing, and would make a hairline infinitely thick.
        if (item.Scale == 0 || item.ScaleY == 0 || ShowsNothing(c)) return;
        long key = ShapeKey;
        Rectangle bounds;
        switch (c.Kind)
        {
            case DrawKind.Sprite:
            {
                if (c.Texture == null || _textures.Get(c.Texture, now) is not { } gpu) return;
                item.Texture = gpu;
                bounds = FrameBounds(item, item.Local);
                item.Replace = !c.AlphaBlend || (c.Color.a >= 1 && bounds.Width * bounds.Height * _pixelsPerSquareUnit >= OpaqueCheckShare * _targetPixels
                    && c.Texture.IsSettledOpaque(c.Source, Frame));
                key = gpu.Id | (item.Replace ? OpaqueFlag : 0);
                if (!item.Replace && c.Texture.wrapMode == TextureWrapMode.Clamp && !c.FlipX && c.FlipY == item.Mirror
                    && bounds.Width * bounds.Height * _pixelsPerSquareUnit >= OpaqueCheckShare * _targetPixels
                    && PictureContent.Settled(c.Texture, Frame) is { Share: <= SparseShare } content)
                    item.Content = content;
                break;
            }
            case DrawKind.Line:
            {
                float half = LineThickness(c, item) / 2;
                bounds = new Rectangle(MathF.Min(item.P0.X, item.P1.X) - half, MathF.Min(item.P0.Y, item.P1.Y) - half,
                    MathF.Abs(item.P1.X - item.P0.X) + 2 * half, MathF.Abs(item.P1.Y - item.P0.Y) + 2 * half);
                break;
            }
            case DrawKind.Text:
            {
                if (string.IsNullOrEmpty(c.Text) || c.Color.a <= 0) return;
                float pixels = textSize * item.PixelsPerUnit;
                if (pixels < 1) return;
                item.Plain = c.Text;
                // Measured, wrapped and aligned on the words alone; the tags only colour them.
                if (c.Rich) (item.Plain, item.Spans) = _rich.Get(c.Text, c.Color);
                if (item.Plain.Length == 0) return;
                item.Alignment = c.Alignment;
                item.Text = _measureOnly ? _text.Measure(item.Plain, pixels, wrapWidth * item.PixelsPerUnit, _lines)
                    : _text.Layout(item.Plain, pixels, wrapWidth * item.PixelsPerUnit, _lines);
                key = item.Text.AtlasId;
                bounds = FrameBounds(item, TextBox(item));
                break;
            }
            case DrawKind.Rect:
            {
                bounds = FrameBounds(item, item.Local);
                // raylib fills shapes without soft edges: of full alpha, every pixel is the colour itself,
                // and a large one is cheaper drawn without reading what lies under it.
                item.Replace = c.Color.a >= 1 && (!c.Gradient || c.BottomColor.a >= 1)
                    && bounds.Width * bounds.Height * _pixelsPerSquareUnit >= OpaqueCheckShare * _targetPixels;
                key = ShapeKey | (item.Replace ? OpaqueFlag : 0);
                break;
            }
            default:
                bounds = FrameBounds(item, item.Local);
                break;
        }
        _items.Add(item);
        _batch.Add(new BatchItem(key, bounds));
    }

    /// <summary>
    /// Whether a command is blended at no alpha anywhere, so drawing it leaves every pixel as it was: a faded
    /// panel or an empty bar kept in the layout costs its triangles and its pixels for nothing. A picture
    /// drawn without blending writes its colours whatever its tint's alpha, so it is always drawn.
    /// </summary>
    internal static bool ShowsNothing(in DrawCommand c) =>
        c.Color.a <= 0 && (!c.Gradient || c.BottomColor.a <= 0) && (c.Kind != DrawKind.Sprite || c.AlphaBlend);

    private void DrawPrepared(List<DrawCommand> commands)
    {
        _batcher.Order(_batch, _order);
        bool shapes = false;
        foreach (int i in _order)
        {
            var item = _items[i];
            bool shape = (_batch[i].Key & ~OpaqueFlag) == ShapeKey;
            if (shape != shapes && ShapeShader() is { } plain)
            {
                if (shape) Raylib.BeginShaderMode(plain); else Raylib.EndShaderMode();
                shapes = shape;
            }
            Draw(item, commands[item.Command]);
        }
        if (shapes) Raylib.EndShaderMode();
    }

    /// <summary>The shapes' shader, compiled on first use; none when it does not compile (the default shader then fills them).</summary>
    private Raylib_cs.Shader? ShapeShader()
    {
        if (_shapeShaderTried || _measureOnly) return _shapeShader;
        _shapeShaderTried = true;
        var shader = Raylib.LoadShaderFromMemory(ShapeVertexShader, MeshPainter.PlainFragmentShader);
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) _shapeShader = shader;
        return _shapeShader;
    }

    public void Dispose()
    {
        if (_shapeShader is { } shader) Raylib.UnloadShader(shader);
        _shapeShader = null;
    }

    private void Draw(in Item item, in DrawCommand c)
    {
        var tint = c.Color.ToRaylib();
        if (c.Kind == DrawKind.Line)
        {
            Raylib.DrawLineEx(item.P0, item.P1, LineThickness(c, item), tint);
            return;
        }
        bool framed = item.Angle != 0 || item.Scale != 1 || item.ScaleY != 1;
        var local = item.Local;
        if (framed)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(item.Origin.X, item.Origin.Y, 0);
            Rlgl.Rotatef(item.Angle, 0, 0, 1);
            Rlgl.Scalef(item.Scale, item.ScaleY, 1);
        }
        else
        {
            local.X += item.Origin.X;
            local.Y += item.Origin.Y;
        }
        float ppu = item.PixelsPerUnit;
        switch (c.Kind)
        {
            case DrawKind.Sprite:
            {
                var src = new Rectangle(c.Source.x, c.Source.y, c.Source.width, c.Source.height);
                if (c.FlipX) src.Width = -src.Width;
                if (c.FlipY != item.Mirror) src.Height = -src.Height;
                if (!item.Replace)
                {
                    if (item.Content is { } content) DrawShown(item.Texture, src, local, tint, content);
                    else if (framed || !DrawAround(item.Texture, src, local, tint)) Raylib.DrawTexturePro(item.Texture, src, local, Vector2.Zero, 0, tint);
                    break;
                }
                // Drawn as it is, alpha and all, over whatever was there. With blending off rather than
                // blending that keeps only the picture, the rasteriser knows nothing under it shows and
                // neither reads nor shades what it covers.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                if (framed || !DrawAround(item.Texture, src, local, tint)) Raylib.DrawTexturePro(item.Texture, src, local, Vector2.Zero, 0, tint);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                break;
            }
            case DrawKind.Rect:
                if (item.Replace)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableColorBlend();
                }
                if (c.Gradient && c.Roundness <= 0 && c.Outline <= 0)
                {
                    // A mirrored frame has its rectangle flipped: its top edge is drawn at the bottom.
                    var bottom = c.BottomColor.ToRaylib();
                    DrawGradient(local, item.Mirror ? bottom : tint, item.Mirror ? tint : bottom);
                }
                else if (framed || c.Roundness > 0 || c.Outline > 0 || !DrawAround(null, new Rectangle(0, 0, 1, 1), local, tint))
                    DrawRect(local, c.Roundness, c.Outline, ppu, tint);
                if (item.Replace)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableColorBlend();
                }
                break;
            case DrawKind.Circle:
            {
                float r = local.Width / 2;
                var centre = new Vector2(local.X + r, local.Y + r);
                int segments = Math.Clamp(ArcSegments(r * ppu, 2 * MathF.PI), 12, 90);
                if (c.Outline > 0) Raylib.DrawRing(centre, MathF.Max(0, r - c.Outline), r, 0, 360, segments, tint);
                else Raylib.DrawCircleSector(centre, r, 0, 360, segments, tint);
                break;
            }
            case DrawKind.Text:
            {
                var box = TextBox(item);
                if (!framed) { box.X += item.Origin.X; box.Y += item.Origin.Y; }
                // The block is placed already; drawing it in a box of its own size keeps that placement.
                _text.Draw(item.Plain!, item.Text, _lines, box, TextLayout.Anchor(c.Alignment), 1 / ppu, tint, item.Spans);
                break;
            }
        }
        if (framed) Rlgl.PopMatrix();
    }

    /// <summary>
    /// A picture drawn over <paramref name="local"/> from its <paramref name="src"/> as one quad would draw
    /// it, but only over the runs of cells that show something: each run is the same mapping of picture to
    /// screen cut down, its edges on the whole's where they meet them and shared with the run above or
    /// below, so every pixel drawn is drawn once, as before.
    /// </summary>
    private static void DrawShown(Texture2D texture, Rectangle src, Rectangle local, Raylib_cs.Color tint, PictureContent content)
    {
        float sx1 = src.X + src.Width, sy1 = src.Y + src.Height;
        float kx = local.Width / src.Width, ky = local.Height / src.Height;
        float X(float tx) => tx <= src.X ? local.X : tx >= sx1 ? local.X + local.Width : local.X + (tx - src.X) * kx;
        float Y(float ty) => ty <= src.Y ? local.Y : ty >= sy1 ? local.Y + local.Height : local.Y + (ty - src.Y) * ky;
        int r0 = Math.Max(0, (int)MathF.Floor(src.Y / PictureContent.Cell)), r1 = Math.Min(content.Rows - 1, (int)MathF.Ceiling(sy1 / PictureContent.Cell) - 1);
        int c0 = Math.Max(0, (int)MathF.Floor(src.X / PictureContent.Cell)), c1 = Math.Min(content.Columns - 1, (int)MathF.Ceiling(sx1 / PictureContent.Cell) - 1);
        for (int r = r0; r <= r1; r++)
        {
            float ty0 = MathF.Max(src.Y, r * PictureContent.Cell), ty1 = MathF.Min(sy1, (r + 1) * PictureContent.Cell);
            if (ty1 <= ty0) continue;
            for (int c = c0; c <= c1; c++)
            {
                if (!content.Shows(c, r)) continue;
                int end = c;
                while (end < c1 && content.Shows(end + 1, r)) end++;
                float tx0 = MathF.Max(src.X, c * PictureContent.Cell), tx1 = MathF.Min(sx1, (end + 1) * PictureContent.Cell);
                c = end;
                if (tx1 <= tx0) continue;
                float x0 = X(tx0), x1 = X(tx1), y0 = Y(ty0), y1 = Y(ty1);
                Raylib.DrawTexturePro(texture, new Rectangle(tx0, ty0, tx1 - tx0, ty1 - ty0), new Rectangle(x0, y0, x1 - x0, y1 - y0), Vector2.Zero, 0, tint);
            }
        }
    }

    /// <summary>
    /// Draws a picture, or without one a plain rectangle, over <paramref name="local"/> as one quad would,
    /// but not inside <see cref="_panel"/>: only the parts around it, each the same mapping cut down along
    /// whole pixels, so every pixel outside the panel is drawn once, as before. False, drawing nothing, when
    /// the panel covers too little of it to be worth the cut (or its picture is drawn mirrored).
    /// </summary>
    private bool DrawAround(Texture2D? texture, Rectangle src, Rectangle local, Raylib_cs.Color tint)
    {
        if (_panel is not { } o || local.Width <= 0 || local.Height <= 0 || src.Width <= 0 || src.Height <= 0) return false;
        float k = _panelScale;
        float px0 = local.X * k + _panelOffset.X, py0 = local.Y * k + _panelOffset.Y;
        float px1 = (local.X + local.Width) * k + _panelOffset.X, py1 = (local.Y + local.Height) * k + _panelOffset.Y;
        float ox0 = MathF.Max(px0, o.x), oy0 = MathF.Max(py0, o.y), ox1 = MathF.Min(px1, o.xMax), oy1 = MathF.Min(py1, o.yMax);
        if (ox1 <= ox0 || oy1 <= oy0 || (ox1 - ox0) * (oy1 - oy0) < OpaqueCheckShare * _targetPixels) return false;
        Part(px0, py0, px1, oy0);
        Part(px0, oy1, px1, py1);
        Part(px0, oy0, ox0, oy1);
        Part(ox1, oy0, px1, oy1);
        return true;

        // Pixels back to the draw's units: the rectangle's own edges exactly, the panel's through the mapping.
        float X(float px) => px == px0 ? local.X : px == px1 ? local.X + local.Width : (px - _panelOffset.X) / k;
        float Y(float py) => py == py0 ? local.Y : py == py1 ? local.Y + local.Height : (py - _panelOffset.Y) / k;

        void Part(float x0, float y0, float x1, float y1)
        {
            if (x1 <= x0 || y1 <= y0) return;
            float lx0 = X(x0), ly0 = Y(y0), lx1 = X(x1), ly1 = Y(y1);
            var to = new Rectangle(lx0, ly0, lx1 - lx0, ly1 - ly0);
            if (texture is not { } t)
            {
                Raylib.DrawRectangleRec(to, tint);
                return;
            }
            float kx = src.Width / local.Width, ky = src.Height / local.Height;
            var from = new Rectangle(src.X + (lx0 - local.X) * kx, src.Y + (ly0 - local.Y) * ky, (lx1 - lx0) * kx, (ly1 - ly0) * ky);
            Raylib.DrawTexturePro(t, from, to, Vector2.Zero, 0, tint);
        }
    }

    /// <summary>A picture whose cells show something over at most this share is drawn cell run by cell run.</summary>
    internal const float SparseShare = 0.75f;

    /// <summary>A rectangle whose colour runs from <paramref name="top"/> along its top edge to <paramref name="bottom"/> along its bottom one.</summary>
    private static void DrawGradient(Rectangle r, Raylib_cs.Color top, Raylib_cs.Color bottom)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        Rlgl.SetTexture(Raylib.GetShapesTexture().Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex2f(r.X, r.Y);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex2f(r.X, r.Y + r.Height);
        Rlgl.Vertex2f(r.X + r.Width, r.Y + r.Height);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex2f(r.X + r.Width, r.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The fewest straight segments for an arc of <paramref name="radians"/> on a circle <paramref name="radiusPixels"/>
    /// across whose chords stray at most half a pixel inside it: fewer cannot be told from the curve, and
    /// every segment is a triangle the software rasteriser sets up.
    /// </summary>
    internal static int ArcSegments(float radiusPixels, float radians)
    {
        if (!(radiusPixels > 0.5f)) return 1;
        float step = 2 * MathF.Acos(1 - 0.5f / radiusPixels);
        return (int)MathF.Ceiling(radians / step);
    }

    private static void DrawRect(Rectangle r, float roundness, float outline, float ppu, Raylib_cs.Color tint)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        roundness = Math.Clamp(roundness, 0, 1);
        int segments = Math.Clamp(ArcSegments(MathF.Min(r.Width, r.Height) * roundness / 2 * ppu, MathF.PI / 2), 4, 24);
        if (outline > 0)
        {
            if (roundness <= 0) { Raylib.DrawRectangleLinesEx(r, outline, tint); return; }
            // raylib strokes a rounded outline outside its rectangle; inset it so the outline stays inside, as for square ones.
            var inset = new Rectangle(r.X + outline, r.Y + outline, MathF.Max(0, r.Width - 2 * outline), MathF.Max(0, r.Height - 2 * outline));
            Raylib.DrawRectangleRoundedLinesEx(inset, roundness, segments, outline, tint);
            return;
        }
        if (roundness <= 0) Raylib.DrawRectangleRec(r, tint);
        else if (r.Width >= 1 && r.Height >= 1) Raylib.DrawRectangleRounded(r, roundness, segments, tint);
        else
        {
            // raylib draws a rectangle narrower than one unit square-cornered; a shape drawn in world
            // units often is, so it is drawn larger and scaled back down.
            float k = 1 / MathF.Min(r.Width, r.Height);
            Rlgl.PushMatrix();
            Rlgl.Translatef(r.X, r.Y, 0);
            Rlgl.Scalef(1 / k, 1 / k, 1);
            Raylib.DrawRectangleRounded(new Rectangle(0, 0, r.Width * k, r.Height * k), roundness, segments, tint);
            Rlgl.PopMatrix();
        }
    }

    private static float LineThickness(in DrawCommand c, in Item item)
    {
        // A line without a thickness is one screen pixel wide, whatever the units.
        float t = c.Roundness > 0 ? c.Roundness * item.Scale : 1 / item.PixelsPerUnit;
        return MathF.Max(t, 0.0001f);
    }

    /// <summary>The text block in the item's frame, aligned in its box (a point, for world text).</summary>
    private static Rectangle TextBox(in Item item)
    {
        var box = item.Local;
        float k = 1 / item.PixelsPerUnit;
        float w = item.Text.Width * k, h = item.Text.Height * k;
        var a = TextLayout.Anchor(item.Alignment);
        return new Rectangle(box.X + a.X * (box.Width - w), box.Y + a.Y * (box.Height - h), w, h);
    }

    /// <summary>The axis-aligned bounds, in the pass's units, of a rectangle given in an item's frame.</summary>
    private static Rectangle FrameBounds(in Item item, Rectangle local)
    {
        if (item.Angle == 0 && item.Scale == 1 && item.ScaleY == 1)
            return new Rectangle(local.X + item.Origin.X, local.Y + item.Origin.Y, local.Width, local.Height);
        float rad = item.Angle * (MathF.PI / 180f);
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            float lx = ((k & 1) == 0 ? local.X : local.X + local.Width) * item.Scale;
            float ly = ((k & 2) == 0 ? local.Y : local.Y + local.Height) * item.ScaleY;
            float x = item.Origin.X + lx * cos - ly * sin, y = item.Origin.Y + lx * sin + ly * cos;
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
        }
        return new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }
}
