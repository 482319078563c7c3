using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// One run of the whole app, headless on the stepped clock, driven only through the pointer and the keys:
/// the hub's egg is tapped, scratched bare, split and opened, and the game it holds comes up.
/// </summary>
public sealed class PlayRun : IDisposable
{
    private readonly HubHost _app;

    public PlayRun(string game, int width = 960, int height = 640)
    {
        Game = game;
        var games = OvoletaGame.BuildList().Where(s => !HubSceneNames.Contains(s.Name) && s.Name != Ovoleta.Shell.PreAdScene.SceneName).ToArray();
        _app = new HubHost(HubHost.HubPage, width: width, height: height, games: games);
    }

    private static readonly HashSet<string> HubSceneNames = new()
    {
        OvoletaFirstPageScene.SceneName, ScratchOvoletaScene.SceneName, SkinPageScene.SceneName, SkinEggScene.SceneName,
    };

    public string Game { get; }
    public TestHost Test => _app.Test;
    public EngineHost Host => _app.Host;
    public SettingsStore Settings => _app.Settings;
    public string Scene => _app.Scene;
    public int Width => Host.Screen.width;
    public int Height => Host.Screen.height;

    public void Step() => Test.Step();
    public void Steps(int frames) => Test.Steps(frames);
    public void Seconds(float seconds) => Test.Steps((int)MathF.Ceiling(seconds * 60));

    /// <summary>Steps until the condition holds, at most <paramref name="seconds"/> of game time; fails with <paramref name="what"/> when it never does.</summary>
    public void Until(string what, Func<bool> condition, float seconds = 10)
    {
        Assert.True(Test.StepUntil(condition, (int)MathF.Ceiling(seconds * 60)), $"{Game}: {what} (not within {seconds} s; scene {Scene})");
    }

    /// <summary>A tap at a screen point, in pixels from the top-left.</summary>
    public void Tap(float x, float y) => Test.Tap(x, y);
    public void Tap(Vector2 at) => Test.Tap(at.X, at.Y);

    /// <summary>Where a world point shows through the main camera, in pixels from the top-left.</summary>
    public Vector2 OnScreen(Vector3 world) => _app.OnScreen(world);

    public void TapWorld(Vector3 world) => Tap(OnScreen(world));

    /// <summary>
    /// The screen point of an active object found by name: the centre of its canvas rectangle when it is a
    /// canvas element, else where its position shows through the main camera.
    /// </summary>
    public Vector2 Where(string objectName)
    {
        var go = Host.Find(objectName);
        Assert.True(go is { activeInHierarchy: true }, $"{Game}: no active object \"{objectName}\" in {Scene}");
        return Where(go!);
    }

    public Vector2 Where(GameObject go)
    {
        if (go.GetComponent<UiRect>() is { } rect && go.GetComponentInParent<Canvas>() is { } canvas)
            return canvas.ToScreen(rect.CanvasRect).center;
        return OnScreen(go.transform.position);
    }

    public void TapObject(string objectName) => Tap(Where(objectName));

    /// <summary>A press at one point moved in even steps to another over the given frames, then let go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12) => _app.Drag(from, to, frames);

    public void Key(Key key) => Test.PressAndRelease(key);

    public void HoldKey(Key key, int frames)
    {
        Test.Platform.PressKey(key);
        Test.Steps(Math.Max(1, frames));
        Test.Platform.ReleaseKey(key);
        Test.Step();
    }

    /// <summary>Escape, as the phone's Back key, until the hub's page is active again.</summary>
    public void BackToHub(int presses = 6)
    {
        for (int i = 0; i < presses && Scene != HubHost.HubPage; i++)
        {
            string before = Scene;
            Key(Engine.Key.Escape);
            Test.StepUntil(() => Scene != before, 60 * 4);
        }
        Until("Back led to the hub", () => Scene == HubHost.HubPage, 8);
    }

    /// <summary>From the hub's page: the game's egg tapped, scratched bare, split and its inner egg tapped, until the game's first scene is up.</summary>
    public void OpenFromEgg()
    {
        int egg = MiniGames.SceneNames().IndexOf(Game);
        Assert.True(egg >= 0, $"{Game} is not on the hub's game list");
        TapEgg(egg + 1);
        Until("the egg scene opened", () => Scene == HubHost.EggScene, 5);
        _app.WaitForCovers();
        ScratchBare();
        // A long swipe down the screen splits the bare egg.
        Drag(new Vector2(Width / 2f, Height * 0.2f), new Vector2(Width / 2f, Height * 0.8f), 10);
        Until("the egg split", () => _app.Controller.Ovoleta is { activeInHierarchy: true }, 5);
        Test.Steps(60);
        Until("the inner egg's tap opened " + Game, () =>
        {
            if (Scene == Game) return true;
            if (Scene == HubHost.EggScene && Host.Time.frameCount % 30 == 0 && _app.Controller.Ovoleta is { IsDestroyed: false, activeInHierarchy: true } inner)
                TapWorld(inner.transform.position);
            return false;
        }, 20);
        Test.Steps(3);
    }

    /// <summary>Taps egg <paramref name="number"/> of the hub's page, turning the shelf's pages with its arrow first.</summary>
    public void TapEgg(int number)
    {
        var shelf = Host.FindObjectOfType<EggShelf>()!;
        int page = (number - 1) / 10;
        for (int i = 0; i < 5 && shelf.Page != page; i++)
        {
            var next = Host.Find(page > shelf.Page ? "Next Page" : "Previous Page");
            Assert.NotNull(next);
            TapUi(next!);
            Test.Steps(40);
        }
        Assert.Equal(page, shelf.Page);
        Test.Steps(60);
        var target = Host.Find($"Egg ({number})");
        Assert.True(target is { activeInHierarchy: true }, $"egg {number} is not on the hub's page");
        TapWorld(target!.transform.position);
    }

    private void TapUi(GameObject go)
    {
        var r = go.GetComponentInParent<Canvas>()!.ToScreen(go.GetComponent<UiRect>()!.CanvasRect);
        Tap(r.center.X, r.center.Y);
    }

    /// <summary>Passes of strokes over the visible egg, a finger's width apart, until the foil is off.</summary>
    private void ScratchBare()
    {
        var (min, max) = EggOnScreen();
        float gap = (max.Y - min.Y) / 8;
        for (int pass = 0; pass < 4 && !_app.Controller.isStopUpdateing; pass++)
        {
            float shift = pass % 2 == 0 ? 0.4f : 0.9f;
            if (pass != 1)
                for (float y = min.Y + gap * shift; y < max.Y && !_app.Controller.isStopUpdateing; y += gap)
                    Drag(new Vector2(min.X - 10, y), new Vector2(max.X + 10, y), 16);
            else
                for (float x = min.X + gap * shift; x < max.X && !_app.Controller.isStopUpdateing; x += gap)
                    Drag(new Vector2(x, min.Y - 10), new Vector2(x, max.Y + 10), 16);
        }
        Until("the scratched egg got ready to split", () => _app.Controller.isReadyToSplit, 8);
    }

    private (Vector2 min, Vector2 max) EggOnScreen()
    {
        var cover = Host.Find("Cover 1")!;
        var mesh = cover.GetComponent<MeshFilter>()!.sharedMesh!;
        var world = cover.transform.localToWorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh.vertices)
        {
            var p = OnScreen(Vector3.Transform(v, world));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, new Vector2(Width, Height)));
    }

    /// <summary>Back on the hub: an egg opens, and one stroke over it takes foil off (the app is not frozen).</summary>
    public void AssertAnEggScratches()
    {
        Assert.Equal(HubHost.HubPage, Scene);
        Test.Steps(30);
        var shelf = Host.FindObjectOfType<EggShelf>()!;
        var egg = Enumerable.Range(shelf.Page * 10 + 1, 10).Select(n => Host.Find($"Egg ({n})")).FirstOrDefault(g => g is { activeInHierarchy: true });
        Assert.True(egg != null, "no egg shows on the hub's page");
        TapWorld(egg!.transform.position);
        Until("an egg of the hub opened", () => Scene == HubHost.EggScene, 5);
        _app.WaitForCovers();
        float before = _app.Controller.sT1!.ScratchCompleted + _app.Controller.sT2!.ScratchCompleted;
        var (min, max) = EggOnScreen();
        for (int i = 1; i <= 3; i++)
        {
            float y = min.Y + (max.Y - min.Y) * i / 4;
            Drag(new Vector2(min.X - 10, y), new Vector2(max.X + 10, y), 16);
        }
        Test.Steps(10);
        float after = _app.Controller.sT1!.ScratchCompleted + _app.Controller.sT2!.ScratchCompleted;
        Assert.True(after > before, $"after {Game}, strokes over a hub egg took no foil off ({before} -> {after})");
    }

    public void Dispose() => _app.Dispose();
}
