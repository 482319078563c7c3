using System.Globalization;

namespace Ovoleta.App;

/// <summary>The benchmark's figures: frame times and engine cost per frame, in milliseconds.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _frames = new();
    private readonly List<double> _engine = new();
    private readonly List<double> _show = new();
    private int _compilingFrames, _compiledMethods;

    public int Count => _frames.Count;

    /// <param name="showMs">From the frame's last drawing call to the frame on screen.</param>
    /// <param name="compiled">Methods the runtime compiled during the frame: a precompiled build compiles none.</param>
    public void Add(double frameMs, double engineMs, double showMs = 0, int compiled = 0)
    {
        _frames.Add(frameMs);
        _engine.Add(engineMs);
        _show.Add(showMs);
        if (compiled <= 0) return;
        _compilingFrames++;
        _compiledMethods += compiled;
    }

    public double FrameMedian => Percentile(_frames, 50);
    public double FrameP99 => Percentile(_frames, 99);
    public double EngineMedian => Percentile(_engine, 50);
    public double EngineP99 => Percentile(_engine, 99);
    public double EngineWorst => _engine.Count == 0 ? double.NaN : _engine.Max();

    /// <summary>Nearest-rank percentile: the smallest value that at least <paramref name="p"/>% of the values do not exceed.</summary>
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        int rank = (int)Math.Ceiling(p / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public string Report(string scene, int width, int height, int warmUp, double firstFrameMs, double peakMb) =>
        string.Create(CultureInfo.InvariantCulture,
            $"Benchmark: \"{scene}\" at {width}x{height}, {Count} frames timed after {warmUp} warm-up frames (first frame {firstFrameMs:0.0} ms)\n" +
            $"  frame time median   {FrameMedian,8:0.00} ms\n" +
            $"  frame time p99      {FrameP99,8:0.00} ms\n" +
            $"  engine cost median  {EngineMedian,8:0.000} ms\n" +
            $"  engine cost p99     {EngineP99,8:0.000} ms (worst {EngineWorst:0.000} ms)\n" +
            $"  shown median        {Percentile(_show, 50),8:0.00} ms (the swap: the rasteriser's shading left when it comes, and the copy; the next frame is worked out while it shades)\n" +
            $"  frames compiling    {_compilingFrames,8} ({_compiledMethods} methods compiled in the timed frames)\n" +
            $"  peak memory         {peakMb,8:0.0} MB\n");

    /// <summary>
    /// The scene's median frame as a multiple of the reference frames' median, and how far its slow frames
    /// stand from its median beside the reference's own: what the machine's scheduling does to bare frames
    /// is not the scene's.
    /// </summary>
    public string Compare(IReadOnlyList<double> reference, string what)
    {
        double median = Percentile(reference, 50), p99 = Percentile(reference, 99);
        return string.Create(CultureInfo.InvariantCulture,
            $"  reference median    {median,8:0.00} ms ({what}, {reference.Count} frames)\n" +
            $"  reference p99       {p99,8:0.00} ms\n" +
            $"  ratio to reference  {FrameMedian / median,8:0.00}\n" +
            $"  p99 over median     {FrameP99 / FrameMedian,8:0.00} (the reference's {p99 / median:0.00})\n");
    }
}
