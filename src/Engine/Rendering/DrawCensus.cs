using System.Globalization;
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Counts what frames hand to the rasteriser: cameras and their clears, commands by kind, texture changes
/// in drawing order and the area painted, in screens (1 = every pixel once). Software rendering pays for
/// pixels touched, so these say where a slow frame's time goes. Skipped work (<see cref="Overdraw"/>) is
/// counted apart.
/// </summary>
public sealed class DrawCensus
{
    private int _frames;
    private double _meshDraws, _triangles, _keptFrames, _standingFrames;
    private double _passes, _clears, _clearArea, _commands, _meshes, _switches, _area, _skippedCommands, _skippedArea, _occluders, _occluded;
    private readonly Dictionary<string, (double area, int frames)> _largest = new();

    public int Frames => _frames;
    /// <summary>Per frame, the area painted, in screens, of what is drawn (clears included).</summary>
    public double Area => _frames == 0 ? 0 : (_area + _clearArea) / _frames;
    public double Clears => _frames == 0 ? 0 : _clears / _frames;
    public double Commands => _frames == 0 ? 0 : _commands / _frames;

    public void Take(DrawData draw)
    {
        int width = draw.Width, height = draw.Height;
        if (width <= 0 || height <= 0) return;
        _frames++;
        float screen = (float)width * height;
        long lastTexture = -1;
        foreach (var pass in draw.Passes)
        {
            if (pass.Target != null) continue;
            var v = pass.Viewport;
            float vw = v.width * width, vh = v.height * height;
            if (pass.Hidden)
            {
                _skippedCommands += pass.Commands.Count;
                _skippedArea += pass.ClearColor ? vw * vh / screen : 0;
                continue;
            }
            _passes++;
            if (pass.ClearColor && !pass.Covered)
            {
                _clears++;
                _clearArea += vw * vh / screen;
            }
            float zoom = pass.OrthographicSize > 0 ? vh / (2 * pass.OrthographicSize) : 0;
            for (int i = 0; i < pass.Commands.Count; i++)
            {
                var c = pass.Commands[i];
                // A world rectangle in pixels, at most the viewport.
                float a = MathF.Min(MathF.Abs(c.Rect.width * c.Rect.height) * zoom * zoom, vw * vh) / screen;
                if (c.Kind == DrawKind.Circle) a = MathF.Min(MathF.PI * c.Extra.X * c.Extra.X * zoom * zoom, vw * vh) / screen;
                if (i < pass.DrawFrom)
                {
                    _skippedCommands++;
                    _skippedArea += a;
                    continue;
                }
                Count(c, a, ref lastTexture, pass.Orthographic ? "world" : "3d");
            }
        }
        for (int i = 0; i < draw.Screen.Count; i++)
        {
            var c = draw.Screen[i].command;
            var m = c.Transform;
            float a = MathF.Abs(m.GetDeterminant()) * MathF.Abs(c.Rect.width * c.Rect.height);
            if (c.Kind == DrawKind.Circle) a = MathF.Abs(m.GetDeterminant()) * MathF.PI * c.Extra.X * c.Extra.X;
            if (c.HasClip) a = MathF.Min(a, MathF.Max(0, c.Clip.width) * MathF.Max(0, c.Clip.height));
            a = MathF.Min(a, screen) / screen;
            if (i < draw.ScreenFrom)
            {
                _skippedCommands++;
                _skippedArea += a;
                continue;
            }
            Count(c, a, ref lastTexture, "screen");
        }
        // The sure pixels of opaque panels, under which the backend shades nothing drawn before them.
        for (int i = 0; i < draw.Occluders.Count; i++)
        {
            var (index, px) = draw.Occluders[i];
            double a = (double)px.width * px.height;
            if (i > 0 && draw.Occluders[i - 1].index == index)
            {
                // A rounded panel's two bands cross in its middle.
                var o = draw.Occluders[i - 1].pixels;
                a -= (double)Math.Max(0, Math.Min(o.xMax, px.xMax) - Math.Max(o.x, px.x)) * Math.Max(0, Math.Min(o.yMax, px.yMax) - Math.Max(o.y, px.y));
            }
            else _occluders++;
            _occluded += a / screen;
        }
        // Cameras whose clear wipes what earlier cameras drew there count as panels of their own.
        foreach (var (_, px) in draw.PassOccluders)
        {
            _occluders++;
            _occluded += (double)px.width * px.height / screen;
        }
    }

    /// <summary>What the backend drew of a frame's meshes (those out of view or covered are left out before): draws made and triangles sent.</summary>
    public void TakeMeshesSent(long draws, long triangles)
    {
        _meshDraws += draws;
        _triangles += triangles;
    }

    /// <summary>Whether the backend showed the cameras' picture kept from the frame before rather than drawing them.</summary>
    public void TakeKeptWorld(bool kept)
    {
        if (kept) _keptFrames++;
    }

    /// <summary>Whether the backend drew the frame over a perspective camera's standing meshes kept from an earlier frame.</summary>
    public void TakeStandingMeshes(bool over)
    {
        if (over) _standingFrames++;
    }

    private void Count(in DrawCommand c, float area, ref long lastTexture, string layer)
    {
        _commands++;
        if (c.Kind == DrawKind.Mesh) { _meshes++; return; }
        long texture = c.Kind == DrawKind.Sprite && c.Texture != null ? c.Texture.Id : c.Kind == DrawKind.Text ? -2 : 0;
        if (texture != lastTexture) _switches++;
        lastTexture = texture;
        _area += area;
        if (area < 0.15f) return;
        string what = c.Kind switch
        {
            DrawKind.Sprite => $"sprite '{c.Texture?.name}' {c.Texture?.width}x{c.Texture?.height}{(c.AlphaBlend ? "" : " unblended")}{(c.Texture?.IsOpaque(c.Source) == true ? " opaque" : "")}",
            DrawKind.Rect => "rect",
            DrawKind.Circle => "circle",
            _ => c.Kind.ToString().ToLowerInvariant(),
        };
        string key = string.Create(CultureInfo.InvariantCulture, $"{layer} {what} colour {c.Color.r:0.##},{c.Color.g:0.##},{c.Color.b:0.##},{c.Color.a:0.##}");
        var (sum, frames) = _largest.GetValueOrDefault(key);
        _largest[key] = (sum + area, frames + 1);
    }

    public string Report()
    {
        if (_frames == 0) return "";
        double n = _frames;
        var s = new StringBuilder();
        s.Append(string.Create(CultureInfo.InvariantCulture,
            $"  per frame: {_passes / n:0.0} cameras, {_clears / n:0.0} clears ({_clearArea / n:0.00} screens), {_commands / n:0} commands ({_meshes / n:0} meshes), {_switches / n:0} texture changes\n" +
            $"  painted per frame   {(_area + _clearArea) / n,8:0.00} screens (skipped as covered: {_skippedCommands / n:0} commands, {_skippedArea / n:0.00} screens)\n" +
            $"  occluding panels    {_occluders / n,8:0.0} a frame, over {_occluded / n:0.00} screens (what lies under them there is not shaded)\n" +
            $"  meshes drawn        {_meshDraws / n,8:0} a frame, {_triangles / n:0} triangles sent (each set up on the drawing thread)\n" +
            $"  cameras kept        {_keptFrames / n,8:P0} of the frames (their picture from the frame before shown again)\n" +
            $"  standing meshes     {_standingFrames / n,8:P0} of the frames (drawn over a kept picture of a camera's meshes that stand still)\n"));
        foreach (var (key, (area, frames)) in _largest.OrderByDescending(e => e.Value.area).Take(8))
            s.Append(string.Create(CultureInfo.InvariantCulture, $"    {area / n,5:0.00} screens  {key} ({frames / n:0.0} a frame)\n"));
        return s.ToString();
    }
}
