using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Keeps software OpenGL from shading what an opaque screen panel paints over (<see cref="DrawData.Occluders"/>):
/// each occluder's sure pixels are marked in the window's stencil with its rank in drawing order, and a draw
/// passes only where no occluder drawn after it is marked. The rasteriser tests stencil before it shades, so
/// the dimmer, backdrop and cameras under a popup cost little there; the pixels shown are the same, as the
/// occluder paints every one of them itself. Cameras that clear their viewport over earlier cameras'
/// pictures (<see cref="DrawData.PassOccluders"/>) rank first, in the same way: the cameras before one are
/// not shaded where its clear will wipe them.
/// </summary>
internal sealed class OcclusionMask
{
    private const uint StencilTest = 0x0B90, StencilBits = 0x0D57;
    private const uint Keep = 0x1E00, GreaterOrEqual = 0x0206;

    [DllImport("libGL.so.1")] private static extern void glEnable(uint cap);
    [DllImport("libGL.so.1")] private static extern void glDisable(uint cap);
    [DllImport("libGL.so.1")] private static extern void glStencilFunc(uint func, int reference, uint mask);
    [DllImport("libGL.so.1")] private static extern void glStencilOp(uint fail, uint depthFail, uint pass);
    [DllImport("libGL.so.1")] private static extern void glGetIntegerv(uint name, out int value);

    private readonly Log _log;
    private readonly List<int> _ranked = new();
    private readonly List<int> _passes = new();
    /// <summary>The sure pixels of the screen's occluders marked this frame.</summary>
    private readonly List<(int index, RectInt pixels)> _panels = new();
    private bool? _usable;
    private int _reference;

    public OcclusionMask(Log log) => _log = log;

    /// <summary>Whether draws are being tested against the mask now: the passes' clears must then keep the stencil.</summary>
    public bool Active { get; private set; }

    private bool _depthFresh;

    /// <summary>
    /// Whether depth has been cleared with the mask and nothing drawn since; asked by the first camera to
    /// draw, whose own clear of depth would then be a second one, and a dear one, as it must keep the stencil.
    /// </summary>
    public bool TakeFreshDepth()
    {
        bool fresh = _depthFresh && Active;
        _depthFresh = false;
        return fresh;
    }

    /// <summary>
    /// Marks the occluders of <paramref name="draw"/> that <paramref name="renderer"/> will really paint in a
    /// window of <paramref name="height"/> pixels, and starts testing draws against them for the cameras.
    /// </summary>
    public void Lay(DrawData draw, int height, FrameRenderer renderer, double now)
    {
        _ranked.Clear();
        _passes.Clear();
        _panels.Clear();
        _depthFresh = false;
        if ((draw.Occluders.Count == 0 && draw.PassOccluders.Count == 0) || !Usable()) return;
        Rlgl.DrawRenderBatchActive();
        // Depth and stencil share their pixels: cleared together the rasteriser just fills them, where the
        // stencil alone would be read and written back. Nothing is drawn yet, so depth loses nothing.
        Rlgl.DisableScissorTest();
        _depthFresh = BufferClear.StencilTo(0, withDepth: true);
        foreach (var (pass, px) in draw.PassOccluders)
        {
            _passes.Add(pass);
            Mark(px, _passes.Count, height);
        }
        foreach (var (index, px) in draw.Occluders)
        {
            if (_ranked.Count > 0 && _ranked[^1] == index) { Mark(px, _passes.Count + _ranked.Count, height); _panels.Add((index, px)); continue; }
            if (!renderer.Paints(draw.Screen[index].command, now)) continue;
            _ranked.Add(index);
            Mark(px, _passes.Count + _ranked.Count, height);
            _panels.Add((index, px));
        }
        Rlgl.DisableScissorTest();
        if (_ranked.Count == 0 && _passes.Count == 0) return;
        glStencilOp(Keep, Keep, Keep);
        glEnable(StencilTest);
        Active = true;
        _reference = -1;
        Test(0);
    }

    /// <summary>Tests the draws of the camera pass at <paramref name="pass"/> (its index in the frame) against the passes and panels that paint over it later.</summary>
    public void BeforePass(int pass)
    {
        if (!Active) return;
        int rank = _passes.BinarySearch(pass);
        Test(rank >= 0 ? rank + 1 : ~rank);
    }

    /// <summary>
    /// Whether <paramref name="pixels"/> (from the top-left) lie wholly inside the sure pixels of a screen
    /// panel: a camera's draw there can leave nothing that shows, and need not be made at all.
    /// </summary>
    public bool Hides(RectInt pixels)
    {
        if (!Active) return false;
        foreach (var (_, p) in _panels)
            if (pixels.x >= p.x && pixels.y >= p.y && pixels.xMax <= p.xMax && pixels.yMax <= p.yMax) return true;
        return false;
    }

    /// <summary>
    /// The largest run of sure pixels (from the top-left) of a screen panel painted after the screen command
    /// at <paramref name="index"/> (-1 for the cameras' draws, which every panel is painted after), or null.
    /// </summary>
    public RectInt? PanelAfter(int index)
    {
        if (!Active) return null;
        RectInt? best = null;
        foreach (var (at, p) in _panels)
            if (at > index && (best is not { } b || (long)p.width * p.height > (long)b.width * b.height)) best = p;
        return best;
    }

    /// <summary>Whether the screen command at <paramref name="index"/> is an occluder: a batch may not reach over it.</summary>
    public bool Starts(int index) => Active && _ranked.BinarySearch(index) >= 0;

    /// <summary>Tests the draws of the screen command at <paramref name="index"/> and the ones after it against the occluders drawn later.</summary>
    public void Before(int index)
    {
        if (!Active) return;
        int rank = _ranked.BinarySearch(index);
        rank = rank >= 0 ? rank + 1 : ~rank;
        if (rank >= _ranked.Count)
        {
            // Nothing later occludes: the rest draws without the test and its stencil reads.
            End();
            return;
        }
        Test(_passes.Count + rank);
    }

    /// <summary>Stops testing; the next frame lays its own mask.</summary>
    public void End()
    {
        if (!Active) return;
        Rlgl.DrawRenderBatchActive();
        glDisable(StencilTest);
        Active = false;
    }

    private void Test(int rank)
    {
        if (rank == _reference) return;
        Rlgl.DrawRenderBatchActive();
        // Passes where the count of occluders up to this draw is at least the rank marked there.
        glStencilFunc(GreaterOrEqual, rank, 0xFF);
        _reference = rank;
    }

    private static void Mark(RectInt px, int rank, int height)
    {
        // GL counts scissor rows from the bottom.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(px.x, height - px.yMax, px.width, px.height);
        BufferClear.StencilTo(rank, withDepth: false);
    }

    /// <summary>Whether the window has a stencil to mark; asked once, with a log line when it has none.</summary>
    private bool Usable()
    {
        if (_usable is { } known) return known;
        try
        {
            glGetIntegerv(StencilBits, out int bits);
            _usable = bits >= 8;
            if (bits < 8) _log.Info($"The window has {bits} stencil bits; what opaque panels cover is shaded all the same");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _usable = false;
            _log.Warning($"The stencil can't be reached here ({e.Message}); what opaque panels cover is shaded all the same");
        }
        return _usable.Value;
    }
}
