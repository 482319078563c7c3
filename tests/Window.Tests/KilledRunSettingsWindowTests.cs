using System.Diagnostics;
using Engine;
using Ovoleta.App;

namespace Window.Tests;

/// <summary>
/// The real program killed with SIGKILL, as a crash or a cut power would end it, once a game has stored
/// what the child earned: the settings file keeps it. The games play by themselves through their
/// autoplay settings; all of them run side by side, each on a display of its own.
/// </summary>
public sealed class KilledRunSettingsWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-killed-" + Guid.NewGuid().ToString("N"));

    public KilledRunSettingsWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// A game's scene, the configuration that makes it play by itself, the key whose value shows what it
    /// earned, and for a game without autoplay the start it needs (a key or a tap on a 960 by 640 window).
    /// </summary>
    private sealed record Game(string Scene, Dictionary<string, string> Config, string Key, Func<SettingsStore, bool> Earned,
        Action<XdoTool, string>? Begin = null);

    private static readonly Game[] Games =
    {
        // The record grows during a run and is on the disk within a second, long before the run ends.
        new("Space Racer", new() { ["spaceracer-autopilot"] = "1" }, "SpaceRacer_Record", s => s.GetFloat("SpaceRacer_Record") > 0),
        new("Acornix", new() { ["acornix-autoplay"] = "0.3" }, "LIFE", s => s.HasKey("LIFE")),
        new("Basketball", new() { ["basketball-autoplay"] = "0.3" }, "ArcadeBasketball_HighScore", s => s.GetInt("ArcadeBasketball_HighScore") > 0),
        new("Rotator", new() { ["rotator-autoplay"] = "0.5" }, "RotatorLEVEL", s => s.HasKey("RotatorLEVEL")),
        // A tap game's level runs out of time untouched (about half a minute, longer on a busy machine) and ends on its popup.
        new("Frolla_InApp_Game", new(), "Frolla_LastLevelPlayed", s => s.HasKey("Frolla_LastLevelPlayed")),
        // One jump starts the run; the bird left alone soon falls to the waves and the run ends with its scores.
        new("BQ Bird", new(), "BQHighScore", s => s.HasKey("BQHighScore"), (x, w) => x.Click(w, 885, 570)),
    };

    [DrivenWindowFact]
    public void A_run_killed_a_second_after_a_game_stored_its_gain_keeps_it()
    {
        var failures = Games.AsParallel().WithDegreeOfParallelism(Games.Length).Select(Run).Where(f => f != null).ToList();
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    /// <summary>Null when the game's gain outlived the kill, else what went wrong.</summary>
    private string? Run(Game game)
    {
        var folders = AppFolderSet.ReturningChild(_dir, game.Scene.Replace(' ', '-'));
        folders.Configure(game.Config);
        var file = AppFolders.FromEnvironment(v => folders.Environment().GetValueOrDefault(v)).SettingsFile;
        using var display = TestDisplay.Open();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", game.Scene, "--width", "960", "--height", "640" }, folders.Environment(), _dir);
        if (game.Begin != null)
        {
            var x = new XdoTool(display.Name);
            var window = x.FindWindow("Ovoleta");
            x.Focus(window);
            if (app.ShotUntil(Path.Combine(_dir, game.Scene + ".png"), s => s.Scene == game.Scene, TimeSpan.FromSeconds(15))?.Scene != game.Scene)
                return $"{game.Scene}: the game did not show\n{Tail(app.Log)}";
            Thread.Sleep(1500);
            game.Begin(x, window);
        }

        // The file as the disk holds it while the program runs; the program replaces it whole, never in place.
        var clock = Stopwatch.StartNew();
        bool stored = false;
        while (!stored && clock.Elapsed < TimeSpan.FromSeconds(75) && !app.HasExited)
        {
            Thread.Sleep(200);
            stored = game.Earned(new SettingsStore(file, new Log()));
        }
        if (!stored) return $"{game.Scene}: {game.Key} never reached the disk within {clock.Elapsed.TotalSeconds:0} s (exited: {app.HasExited})\n{Tail(app.Log)}";
        Thread.Sleep(1000);
        app.KillHard();

        var log = new Log();
        var after = new SettingsStore(file, log);
        if (!game.Earned(after)) return $"{game.Scene}: {game.Key} was lost by the kill";
        if (log.Errors.Count > 0 || Directory.GetFiles(Path.GetDirectoryName(file)!, "settings.json.corrupt-*").Length > 0)
            return $"{game.Scene}: the file was damaged by the kill: {string.Join("; ", log.Errors)}";
        return null;
    }

    private static string Tail(string text) => text.Length <= 2000 ? text : text[^2000..];
}
