using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Rotator;
using Ovoleta.Tests.Games.Pindora;

namespace Ovoleta.Tests.Games.Casual.Rotator;

/// <summary>
/// A headless host on the Rotator scene with a stand-in hub to go back to, an optional stand-in ad
/// object and stored settings.
/// </summary>
public sealed class RotatorHost : IDisposable
{
    public const string Hub = "Ovoleta First Page";

    public RotatorHost(Action<SettingsStore>? stored = null, bool adObject = false, int width = 960, int height = 640)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        if (adObject)
        {
            Host.Start(new SceneDefinition[] { new DelegateScene("Frame", s => { Ads = FakeAds.Make(s.Host); s.Create<Loader>("Loader"); }), new RotatorScene(), new DelegateScene(Hub, _ => { }) });
            Step(3);
        }
        else Host.Start(new SceneDefinition[] { new RotatorScene(), new DelegateScene(Hub, _ => { }) });
        Step();
    }

    private sealed class Loader : Component
    {
        protected override void Update()
        {
            Scenes.LoadScene(RotatorScene.SceneName);
            enabled = false;
        }
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public HeadlessPlatform Platform => Test.Platform;
    public FakeAds? Ads { get; private set; }
    public RotatorGameManager Game => Host.FindObjectOfType<RotatorGameManager>()!;
    public RotatorCanvasManager Canvas => Host.FindObjectOfType<RotatorCanvasManager>()!;
    public SettingsStore Settings => Host.Settings;

    public void Step(int frames = 1) => Test.Steps(frames);

    public void StepUntil(Func<bool> condition, int frames, string what)
    {
        if (!Test.StepUntil(condition, frames)) throw new Xunit.Sdk.XunitException("never happened: " + what);
    }

    /// <summary>Presses Play on the intro and waits until the level is built and the intro has gone.</summary>
    public void Play()
    {
        StepUntil(() => Canvas.buttonPlayIntro.isActiveAndEnabled, 120, "the intro's Play button");
        Canvas.buttonPlayIntro.Click();
        StepUntil(() => !Canvas.IntroMenuGO.activeSelf && !Game.isGameOver, 120, "the level after Play");
    }

    /// <summary>A tap in the middle of the screen (a shot when the game takes one).</summary>
    public void Shoot()
    {
        Test.Tap(Host.Screen.width / 2f, Host.Screen.height * 0.6f);
    }

    public void Dispose() => Test.Dispose();
}
