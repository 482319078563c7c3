using System.Diagnostics;
using Pelloq_MobilePaint;
using Xunit.Abstractions;

namespace Ovoleta.Tests.Games.Casual.Painting;

/// <summary>
/// Times a fill of the whole page (every variant, on the game's canvas size) and prints the slowest. It asserts
/// no time, as the machine may be busy; run it with
/// dotnet test tests/Ovoleta.Tests -c Release --filter "FullyQualifiedName~PaintFillBenchmark" --logger "console;verbosity=detailed".
/// </summary>
[Trait("Category", "Benchmark")]
public class PaintFillBenchmark(ITestOutputHelper output)
{
    [Fact]
    public void A_fill_of_the_whole_page_is_timed_for_every_variant()
    {
        var results = new List<string>();
        foreach (var (threshold, maskOnly, lockArea) in new[] { (false, false, false), (true, false, false), (false, true, false), (true, true, false), (false, false, true), (true, true, true) })
        {
            var m = new MobilePaint { useThreshold = threshold, useMaskLayerOnly = maskOnly, useLockArea = lockArea, drawMode = DrawMode.FloodFill };
            m.InitCanvas(PaintingArt.Size, PaintingArt.Size);
            double best = double.MaxValue;
            for (int run = 0; run < 8; run++)
            {
                m.ClearImage();
                m.paintColor = new Color32((byte)(run * 30), 120, 200, 255);
                var watch = Stopwatch.StartNew();
                if (lockArea) m.BeginStroke(0, new System.Numerics.Vector2(10, 10));
                m.Fill(10, 10);
                watch.Stop();
                if (run > 0) best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
            }
            Assert.Equal(m.paintColor, m.PixelAt(PaintingArt.Size - 1, PaintingArt.Size - 1));
            results.Add($"threshold {threshold}, mask only {maskOnly}, lock area {lockArea}: {best:0.00} ms");
        }
        foreach (var line in results) output.WriteLine(line);
    }
}
