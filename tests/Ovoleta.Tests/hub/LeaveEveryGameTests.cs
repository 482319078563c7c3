using System.Numerics;
using Engine;
using Ovoleta.Hub;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Hub;

/// <summary>
/// Every game, opened from its egg and left again by the ways its first page offers, hands back a hub
/// that still runs: an egg opens and a stroke of the finger scratches its foil.
/// </summary>
public class LeaveEveryGameTests
{
    private const string Escape = "Escape";

    /// <summary>
    /// The buttons a game's first page offers for leaving: tapped, they lead home at once, or, ending in
    /// Escape, they stop the game first and the Back key leaves it stopped.
    /// </summary>
    private static readonly (string game, string way)[] Buttons =
    {
        ("Space Racer", "Home"),
        ("Tobsel", "Pause Button, then Escape"),
    };

    public static TheoryData<string, string> Ways()
    {
        var ways = new TheoryData<string, string>();
        foreach (var game in MiniGames.SceneNames()) ways.Add(game, Escape);
        foreach (var (game, way) in Buttons) ways.Add(game, way);
        return ways;
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void Left_from_its_first_page_the_game_leaves_a_hub_whose_eggs_scratch(string game, string way)
    {
        using var app = FromTheEgg(game);

        string button = way.Split(", then ")[0];
        if (button != Escape)
        {
            app.Test.TapOn(app.Host.FindAll(button).Single(b => b.activeInHierarchy));
            app.Test.Steps(30);
            if (way.EndsWith(Escape, StringComparison.Ordinal)) Assert.Equal(0f, app.Host.Time.timeScale);
        }
        if (way.EndsWith(Escape, StringComparison.Ordinal)) app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 600), $"{way} led from {game} to {app.Scene}");

        Assert.True(ScratchesOnTheHub(app), $"after {game} the hub's egg did not scratch (time scale {app.Host.Time.timeScale})");
        Assert.Empty(app.Host.Log.Errors);
    }

    private static HubHost FromTheEgg(string game)
    {
        int egg = MiniGames.SceneNames().IndexOf(game);
        var hub = new HashSet<string> { HubHost.HubPage, HubHost.EggScene, SkinPageScene.SceneName, SkinEggScene.SceneName };
        var games = OvoletaGame.BuildList().Where(s => !hub.Contains(s.Name)).ToArray();
        var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: games);
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == game, 900), $"the egg of {game} led to {app.Scene}");
        app.Test.Steps(60);
        return app;
    }

    /// <summary>Taps an egg of the hub's shelf, rubs its foil once and tells whether any of it came off.</summary>
    private static bool ScratchesOnTheHub(HubHost app)
    {
        app.Test.Steps(30);
        var shelf = app.Host.FindObjectOfType<EggShelf>()!;
        var egg = shelf.eggs.First(e => e.activeInHierarchy);
        app.TapAt(egg.transform.position);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.EggScene, 120), $"the hub's egg led to {app.Scene}");
        app.WaitForCovers();
        int before = Bare(app);
        app.Drag(new Vector2(350, 320), new Vector2(610, 320));
        return Bare(app) > before;
    }

    private static int Bare(HubHost app)
    {
        int n = 0;
        foreach (var cover in new[] { app.Controller.sT1!, app.Controller.sT2! })
        {
            var p = cover.Picture!.Pixels;
            for (int i = 3; i < p.Length; i += 4) if (p[i] == 0) n++;
        }
        return n;
    }
}
