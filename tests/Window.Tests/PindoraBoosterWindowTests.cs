using Engine;
using Ovoleta.Games.Pindora;

namespace Window.Tests;

/// <summary>
/// The Pindora booster bar in a real window, on the "Pindora boosters" stage: second 21 of a group-2
/// level, where Minimize and Identical are open and the other three closed.
/// </summary>
public sealed class PindoraBoosterWindowTests : IDisposable
{
    private static readonly string[] OpenAtTheStage = { "Minimize", "Identical" };

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-boosters-" + Guid.NewGuid().ToString("N"));

    public PindoraBoosterWindowTests() => Directory.CreateDirectory(_dir);

    private static int Saturation((int r, int g, int b) p) => Math.Max(p.r, Math.Max(p.g, p.b)) - Math.Min(p.r, Math.Min(p.g, p.b));

    [DisplayTheory]
    [InlineData(960, 640)]
    [InlineData(640, 960)]
    public void Open_boosters_look_bright_and_closed_ones_grey_beside_the_glass(int width, int height)
    {
        string size = width + "x" + height;
        var shot = Path.Combine(_dir, "boosters-" + size + ".png");
        var run = SceneProgram.Run("Pindora boosters", new[] { "--size", size, "--frames", "40", "--shot", "30:" + shot }, _dir, TimeSpan.FromSeconds(90));
        SceneProgram.Keep("pindora", shot);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var s = ScreenshotCheck.Load(shot);
        Assert.Equal((width, height), (s.Width, s.Height));

        var layout = BoosterBarLayout.For(width, height);
        for (int i = 0; i < BoosterWindows.Names.Length; i++)
        {
            // The middle of the disc, in screen pixels from the top-left; the lock sits in the corner outside it.
            var c = layout.Centres[i] * layout.Scale;
            float half = layout.Button * layout.Scale * 0.3f;
            var disc = new Rect(c.X - half, height - c.Y - half, 2 * half, 2 * half);
            double bright = s.ShareIn(disc, p => Saturation(p) > 90);
            double grey = s.ShareIn(disc, p => Saturation(p) < 30);
            string name = BoosterWindows.Names[i];
            if (OpenAtTheStage.Contains(name))
                Assert.True(bright > 0.5, $"{name} is open but its button is not bright ({size}): {bright:P0} saturated");
            else
                Assert.True(grey > 0.9, $"{name} is closed but its button is not grey ({size}): {grey:P0} grey");
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
