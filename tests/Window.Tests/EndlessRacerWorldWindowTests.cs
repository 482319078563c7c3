using Engine;
namespace Window.Tests;

/// <summary>
/// The "Endless Racer world" stage of tests/Window.Scenes: the road with traffic in both lanes, oncoming cars
/// turned round, a police car with its siren lights on and the near-miss bonus text, in the real window.
/// </summary>
public sealed class EndlessRacerWorldWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-racer-world-" + Guid.NewGuid().ToString("N"));

    public EndlessRacerWorldWindowTests() => Directory.CreateDirectory(_dir);

    // At 960 x 640 the view is 9 units high around y 0.6: 71.1 pixels a unit.
    internal static int ScreenY(float worldY) => (int)MathF.Round(320 - (worldY - 0.6f) * 640 / 9f);

    private static readonly (int r, int g, int b) Asphalt = (84, 87, 107);

    /// <summary>Pixels of the band between two world heights that are not bare asphalt: cars on it.</summary>
    internal static int Busy(ScreenshotCheck shot, float fromY, float toY)
    {
        int n = 0;
        for (int y = ScreenY(toY); y <= ScreenY(fromY); y += 2)
            for (int x = 0; x < shot.Width; x += 2)
                if (ScreenshotCheck.Distance(shot.Pixel(x, y), Asphalt) > 60) n++;
        return n;
    }

    private static bool SirenRed((int r, int g, int b) p) => p.r > 230 && p.g < 80 && p.b < 100;

    [DisplayFact]
    public void Traffic_runs_in_both_lanes_a_police_siren_flashes_and_the_bonus_shows()
    {
        var shots = Enumerable.Range(0, 6).Select(i => Path.Combine(_dir, $"racer-world-{i}.png")).ToArray();
        var args = new List<string> { "--frames", "1000" };
        for (int i = 0; i < shots.Length; i++) args.AddRange(new[] { "--shot", $"{500 + i * 96}:{shots[i]}" });
        var run = SceneProgram.Run("Endless Racer world", args, _dir, TimeSpan.FromSeconds(120));
        SceneProgram.Keep("endless-racer", shots);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var checks = shots.Select(ScreenshotCheck.Load).ToList();
        // A car is about 75 by 40 pixels, a quarter of them sampled: each lane holds at least one car besides the player's.
        Assert.All(checks, s => Assert.True(Busy(s, 0.7f, 2.9f) + Busy(s, -1.7f, 0.5f) > 2 * 600, "the road is nearly empty"));
        Assert.Contains(checks, s => Busy(s, 0.7f, 2.9f) > 600 && Busy(s, -1.7f, 0.5f) > 600);
        Assert.Contains(checks, s => Enumerable.Range(ScreenY(2.9f), ScreenY(-1.7f) - ScreenY(2.9f)).Any(y => Enumerable.Range(0, s.Width).Any(x => SirenRed(s.Pixel(x, y)))));
        // The bonus pill at the top right, beside the distance box, its gold text on it.
        Assert.All(checks, s => Assert.True(s.ShareIn(new Rect(650, 36, 260, 28), p => p is { r: > 220, g: > 170, b: < 130 }) > 0.02, "no bonus text"));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
