using System.Diagnostics;
using Engine;
using Ovoleta.App;

namespace Window.Tests;

/// <summary>
/// The real program killed with SIGKILL, as a crash or a cut power would end it, once a game has stored
/// what the child earned: the settings file keeps it. The games play by themselves through their
/// autoplay settings or are played through the window by xdotool; all of them run side by side, each on
/// a display of its own.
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
    /// earned, and for a game without autoplay the start it needs (a key or a tap on a 960 by 640 window)
    /// and the play that follows, one short turn of it after another until the gain is on the disk.
    /// </summary>
    private sealed record Game(string Scene, Dictionary<string, string> Config, string Key, Func<SettingsStore, bool> Earned,
        Action<XdoTool, string>? Begin = null, Action<XdoTool, RunningApp, string, int>? Play = null);

    // The memory game's 2 x 2 table at 960 x 640, and the pairs turned in turn: whichever two cards match,
    // the table is solved within the six pairs (a card already found ignores its taps).
    private static readonly (float x, float y)[] Cards = { (170, 240), (430, 240), (170, 500), (430, 500) };
    private static readonly (int a, int b)[] Pairs = { (0, 1), (2, 3), (0, 2), (1, 3), (0, 3), (1, 2) };

    private static void TurnPair(XdoTool x, RunningApp app, string window, int turn)
    {
        var (a, b) = Pairs[turn % Pairs.Length];
        x.Click(window, Cards[a].x, Cards[a].y);
        app.WaitSettled(Turn);
        x.Click(window, Cards[b].x, Cards[b].y);
        // Two different cards turn back after three quarters of a second; the next pair waits for that.
        app.WaitSettled(Turn);
    }

    // How long a turn of play waits for the game to come to rest before it plays on regardless.
    private static readonly TimeSpan Turn = TimeSpan.FromSeconds(5);

    // Bursts of the jetpack between short falls keep Kidbolt up and down through the middle of the rooms,
    // where the obstacles are (shorter bursts leave him running along the floor under them).
    private static void Hover(XdoTool x, RunningApp app, string window, int turn)
    {
        x.Press("Up", TimeSpan.FromMilliseconds(turn % 3 == 0 ? 650 : 450));
        app.WaitGameTime(0.35, Turn);
    }

    // 2048 played at random by the arrow keys: a careless player fills the board within a few hundred moves.
    // A tap first: the level reached shows over the board, taking no moves, until a tap or six seconds.
    private static readonly string[] Arrows = { "Left", "Up", "Right", "Down" };

    private static void RandomMoves(XdoTool x, RunningApp app, string window, int turn)
    {
        x.Click(window, 480, 320);
        var random = new Random(turn);
        x.PressEach(Enumerable.Range(0, 10).Select(_ => Arrows[random.Next(Arrows.Length)]), TimeSpan.FromMilliseconds(60), TimeSpan.FromMilliseconds(40));
    }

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
        // The best score is stored when the board is full and nothing moves.
        new("2048", new(), "hiscore", s => s.GetInt("hiscore") > 0, Play: RandomMoves),
        // The farthest distance is stored when a run ends: a tap starts it, Kidbolt hovers into the obstacles
        // in the middle of the rooms, and the car keeps its lane until it runs into the traffic.
        new("Endless Flyer", new(), "flyrecord", s => s.HasKey("flyrecord"), (x, w) => x.Click(w, 480, 320), Hover),
        new("Endless Racer", new(), "racerecord", s => s.HasKey("racerecord"), (x, w) => x.Click(w, 480, 320)),
        // The fewest tries and the best time are stored when the last pair of a table is found.
        new("Memory", new() { ["memory-start"] = "2x2" }, "InApp_Memory_tries_2x2", s => s.GetInt("InApp_Memory_tries_2x2") > 0,
            Play: TurnPair),
        // Saving a picture takes the next picture number.
        new("Painting", new(), "ImageNumber", s => s.GetInt("ImageNumber") > 0, (x, w) => x.Click(w, 152, 601)),
        // Tobsel stores nothing a child earns: its rounds start over with every run, and the one key it
        // reads is the developer's start round.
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
        XdoTool? x = null;
        string window = "";
        if (game.Begin != null || game.Play != null)
        {
            x = new XdoTool(display.Name, app);
            window = x.FindWindow("Ovoleta");
            x.Focus(window);
            if (app.ShotUntil(Path.Combine(_dir, game.Scene + ".png"), s => s.Scene == game.Scene, TimeSpan.FromSeconds(15))?.Scene != game.Scene)
                return $"{game.Scene}: the game did not show\n{Tail(app.Log)}";
            if (app.WaitSettled(TimeSpan.FromSeconds(15), game.Scene) == null)
                return $"{game.Scene}: the game did not come to rest: {app.LastState}\n{Tail(app.Log)}";
            game.Begin?.Invoke(x, window);
        }

        // The file as the disk holds it while the program runs; the program replaces it whole, never in place.
        var clock = Stopwatch.StartNew();
        bool stored = false;
        // Ten windows at once on a loaded machine draw slowly: the bound is wide, the run ends as soon as the gain is stored.
        for (int turn = 0; !stored && clock.Elapsed < TimeSpan.FromSeconds(150) && !app.HasExited; turn++)
        {
            if (game.Play != null) game.Play(x!, app, window, turn);
            else app.WaitFrames(10, Turn);
            stored = game.Earned(new SettingsStore(file, new Log()));
        }
        if (!stored) return $"{game.Scene}: {game.Key} never reached the disk within {clock.Elapsed.TotalSeconds:0} s (exited: {app.HasExited})\n{Tail(app.Log)}";
        // A second of the program's frames after the gain was stored (its game time may stand still on an end screen).
        if (!app.WaitFrames(60, TimeSpan.FromSeconds(15))) return $"{game.Scene}: the program stopped answering once the gain was stored\n{Tail(app.Log)}";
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
