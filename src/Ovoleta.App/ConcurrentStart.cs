using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Engine;
using Engine.RaylibBackend;

namespace Ovoleta.App;

/// <summary>
/// The start of the program. Opening the window takes about as long as making the host, building its
/// first scene and stepping its first frame, and neither needs the other: the host is made and stepped
/// on a worker (the font files read on another) while this thread opens the window, and handed over
/// before the first frame is drawn. From then on everything runs on this thread.
/// </summary>
internal static class ConcurrentStart
{
    /// <summary>The first frame's length, as the loop takes it when no earlier frame gives one.</summary>
    public const float FirstFrameSeconds = 1f / 60f;

    /// <summary>The host handed over; the time its first frame's step took; what broke that step, for the loop to meet as its own failure.</summary>
    public sealed record Started(EngineHost Host, double FirstStepMs, ExceptionDispatchInfo? FirstFrameFailure);

    /// <param name="stepFirstFrame">Also steps the first frame, which the loop then only draws.</param>
    public static Started Run(RaylibPlatform platform, Func<EngineHost> makeHost, IEnumerable<SceneDefinition> buildList, int startIndex, bool stepFirstFrame)
    {
        var fonts = Task.Run(platform.PrepareFonts);
        var starting = Task.Run(() =>
        {
            var host = makeHost();
            host.Start(buildList, startIndex);
            if (!stepFirstFrame) return new Started(host, 0, null);
            long begun = Stopwatch.GetTimestamp();
            try { host.RunFrame(FirstFrameSeconds); }
            catch (Exception e) { return new Started(host, 0, ExceptionDispatchInfo.Capture(e)); }
            double stepped = Stopwatch.GetElapsedTime(begun).TotalMilliseconds;
            // The window is seldom open yet: the first frame's font atlases are rasterised here rather than in its draw.
            platform.PrepareDraw(host.Draw);
            return new Started(host, stepped, null);
        });
        platform.OpenWindow();
        // Failures on the workers surface here as they would have on this thread.
        fonts.GetAwaiter().GetResult();
        var made = starting.GetAwaiter().GetResult();
        platform.CompleteStart();
        return made;
    }
}
