using Engine;
using Ovoleta.Games.Pindora;

using static Window.Tests.PindoraScreen;

namespace Window.Tests;

/// <summary>The Pindora level in the real program's window: boxes drop into the glass and are drawn there.</summary>
public sealed class PindoraWindowTests : IDisposable
{

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-pindora-" + Guid.NewGuid().ToString("N"));

    public PindoraWindowTests() => Directory.CreateDirectory(_dir);

    [DisplayFact]
    public void Boxes_drop_into_the_glass_of_a_level_and_are_drawn_there()
    {
        var empty = Path.Combine(_dir, "empty.png");
        var filled = Path.Combine(_dir, "filled.png");
        var env = AppFolderSet.In(_dir).Environment();
        // Level 4 of group 1, the first level whose boxes drop: the three before it play in prebuilt glasses.
        var config = Path.Combine(_dir, "config", "ovoleta");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "settings.json"),
            "{ \"version\": 1, \"values\": { \"Pindora_LevelManager_CurrentGroup\": { \"int\": 1 }, \"Pindora_LevelManager_CurrentLevel\": { \"int\": 4 } } }");
        var run = WindowRunner.Run(new[]
        {
            "--no-audio", "--scene", "Pindora_InApp_Game", "--width", "960", "--height", "640",
            "--shot", "2:" + empty, "--shot", "480:" + filled, "--frames", "490",
        }, env, _dir, TimeSpan.FromSeconds(90));
        Keep(empty, filled);

        Assert.False(run.TimedOut, "The program did not end within 90 s:\n" + run.Log);
        Assert.True(run.ExitCode == 0, $"The program ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var before = ScreenshotCheck.Load(empty);
        var after = ScreenshotCheck.Load(filled);
        Assert.Equal("Pindora_InApp_Game", after.Scene);
        double at2 = before.ShareIn(Glass(), BoxColourButGreen);
        Assert.True(at2 < 0.005, $"The glass shows box colours before any box dropped: {at2:P1}");
        // Boxes of every colour, green ones too, change the glass from how it looked empty.
        var glass = Glass();
        int changed = 0, all = 0;
        for (int y = (int)glass.y; y < (int)glass.yMax; y += 2)
            for (int x = (int)glass.x; x < (int)glass.xMax; x += 2)
            {
                all++;
                if (ScreenshotCheck.Distance(before.Pixel(x, y), after.Pixel(x, y)) > 60) changed++;
            }
        double share = all == 0 ? 0 : changed / (double)all;
        Assert.True(share > 0.01, $"Eight seconds in, boxes cover too little of the glass: {share:P1}");
    }

    /// <summary>Leaves copies where a person can look at them; the folder is ignored by git.</summary>
    private static void Keep(params string[] shots)
    {
        var keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "pindora");
        Directory.CreateDirectory(keep);
        foreach (var s in shots)
            if (File.Exists(s)) File.Copy(s, Path.Combine(keep, Path.GetFileName(s)), overwrite: true);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
