using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The end of a frame, in raylib's order (the swap, the wait that holds the frame rate, the input read
/// for the next frame), with one change: a frame may be handed to the rasteriser and left unshown while
/// the engine works out the next one, and only swapped when that one starts to draw. On a software
/// rasteriser the swap is where the frame is shaded, which then runs on its threads beside the engine's
/// update instead of after it, as a GPU draws beside the processor. The price is the time the frame
/// waits: it is shown an engine frame later. So frames are only left waiting when they cannot keep the
/// rate without it, and always when the loop runs uncapped (the benchmark), where it is the frames'
/// throughput that counts.
/// </summary>
internal sealed class FrameHandOver
{
    [DllImport("libGL.so.1", EntryPoint = "glFlush")]
    private static extern void GlFlush();

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _period;
    private double _paceFrom;
    private bool _overlap, _waiting, _noFlush, _ended;

    /// <summary>Frames per second the loop is held to from now on; 0 or less runs uncapped.</summary>
    public void SetTargetFps(int fps) => _period = fps > 0 ? 1.0 / fps : 0;

    /// <summary>The last swap's time in milliseconds: the rasteriser's shading not yet done when it came, and the copy to the window.</summary>
    public double LastShowMs { get; private set; }

    /// <summary>
    /// Ends a drawn frame: hands it to the rasteriser, shows it now unless it is to wait for the next one,
    /// waits out the rest of the frame's time and reads the input for the next frame.
    /// </summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        bool overlap = _overlap && Flush();
        if (overlap) _waiting = true;
        else Show();
        double now = _clock.Elapsed.TotalSeconds;
        // The first frame's time runs from the window's opening: it says nothing of the frames to come.
        if (_ended) _overlap = Overlaps(_overlap, now - _paceFrom, _period);
        _ended = true;
        if (_period > 0 && now - _paceFrom < _period) Raylib.WaitTime(_period - (now - _paceFrom));
        _paceFrom = _clock.Elapsed.TotalSeconds;
        Raylib.PollInputEvents();
    }

    /// <summary>Shows the frame left waiting, if one is: before the next one draws over it, and before the window closes.</summary>
    public void ShowWaiting()
    {
        if (_waiting) Show();
    }

    /// <summary>
    /// Whether the frame about to end waits for the next one, from the last frame's work (from the end of
    /// its wait to the end of its hand-over): always when uncapped; under a cap from a frame that took
    /// longer than its time, until frames take less than half of it again.
    /// </summary>
    public static bool Overlaps(bool overlapping, double workSeconds, double period) =>
        period <= 0 || (overlapping ? workSeconds >= period / 2 : workSeconds > period);

    private void Show()
    {
        _waiting = false;
        long start = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        LastShowMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Starts the rasteriser on what was drawn; false where the GL entry point can't be reached (the frame is then shown at once).</summary>
    private bool Flush()
    {
        if (_noFlush) return false;
        try
        {
            GlFlush();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noFlush = true;
            return false;
        }
    }
}
