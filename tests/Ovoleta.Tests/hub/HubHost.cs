using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

/// <summary>
/// A headless app with the hub's scenes (and any stand-in game scenes), started at one of them. The
/// tutorials are marked as seen unless a test wants them, so that they do not hold the egg's input.
/// </summary>
public sealed class HubHost : IDisposable
{
    public const string HubPage = "Ovoleta First Page", EggScene = "Scratch Ovoleta";

    public HubHost(string start = HubPage, bool tutorials = false, int width = 960, int height = 640,
        Action<SettingsStore>? settings = null, params SceneDefinition[] games)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        if (!tutorials) ScretchProgress.b1 = ScretchProgress.b2 = ScretchProgress.b3 = ScretchProgress.b4 = true;
        settings?.Invoke(Host.Settings);
        var scenes = new List<SceneDefinition> { new OvoletaFirstPageScene(), new ScratchOvoletaScene(), new SkinPageScene(), new SkinEggScene() };
        scenes.AddRange(games);
        Host.Start(scenes, scenes.FindIndex(s => s.Name == start));
        Test.Step();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SettingsStore Settings => Host.Settings;
    public string Scene => Test.ActiveScene;
    public ScretchProgress Controller => ScretchProgress.Of(Host)!;

    /// <summary>Where a world point shows on the screen, in pixels from the top-left, as a finger would touch it.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main(Host)!.WorldToScreenPoint(world);
        return new Vector2(p.X, Host.Screen.height - p.Y);
    }

    public void TapAt(Vector3 world)
    {
        var p = OnScreen(world);
        Test.Tap(p.X, p.Y);
    }

    /// <summary>A press at one point, moved in even steps to another over the given frames, then let go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Test.Platform.PressMouse(from.X, from.Y);
        Test.Step();
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Test.Platform.MoveMouse(p.X, p.Y);
            Test.Step();
        }
        Test.Platform.ReleaseMouse();
        Test.Step();
    }

    /// <summary>The egg scene, with its covers ready to take scratches.</summary>
    public void WaitForCovers() => Assert.True(Test.StepUntil(() => Controller.sT1!.IsPrepared && Controller.sT2!.IsPrepared, 60));

    /// <summary>Ends the scratching and waits until the bare egg can be split.</summary>
    public void MakeReady()
    {
        Controller.SkinOff();
        Assert.True(Test.StepUntil(() => Controller.isReadyToSplit, 90));
    }

    public void Dispose() => Test.Dispose();
}
