/*
 * Runs the Acornix game headless for its tests, from a seeded and repeatable start. The
 * constructor prepares settings and random numbers, then starts a small first scene whose Loader
 * moves on to the game, with an empty hub scene listed for leaving to. Tests call StartRun before
 * Steer, since the run begins only with a tap on the full start menu. When asked for, a
 * ScriptedAds object outlives scene loads, records the game's requests and answers them by a
 * message to the caller.
 */
using Engine;
using Engine.Headless;
using Acornix;

namespace Ovoleta.Tests.Games.Arcade.Acornix;

/// <summary>How a stand-in ad object answers a request.</summary>
public enum AdAnswer { None, Later, InsideTheCall, DeclinedInsideTheCall }

/// <summary>A stand-in for "BrenvikVideoAds" that takes both requests the game sends and answers as told.</summary>
public sealed class ScriptedAds : Component
{
    public readonly List<string> Requests = new();
    public AdAnswer Answer = AdAnswer.Later;
    /// <summary>
    /// Holds only the latest caller, so a second request before the answer replaces the first.
    /// </summary>
    private GameObject? _caller;

    public void BrenvikShowVideoAd(GameObject caller) => Take("BrenvikShowVideoAd", caller);
    public void BrenvikShowVideoAdInstant(GameObject caller) => Take("BrenvikShowVideoAdInstant", caller);

    /// <summary>
    /// The caller is stored before any answer, because Finish reads it and may run while the game
    /// is still inside its request. With Later nothing is sent until a test calls Finish.
    /// </summary>
    private void Take(string request, GameObject caller)
    {
        Requests.Add(request);
        _caller = caller;
        if (Answer == AdAnswer.InsideTheCall) Finish(true);
        else if (Answer == AdAnswer.DeclinedInsideTheCall) Finish(false);
    }

    public void Finish(bool shown = true)
    {
        // No message goes out when nothing has been requested or when the caller was destroyed,
        // for example by a scene reload.
        if (_caller is { IsDestroyed: false } c) c.SendMessage("BrenvikVideoAdFinished", shown, requireReceiver: false);
    }
}

/// <summary>A headless host on the Acornix scene, with a stand-in hub, stored settings and, when asked, a stand-in ad object.</summary>
public sealed class AcornixHost : IDisposable
{
    public const string Hub = "Ovoleta First Page";

    public AcornixHost(Action<SettingsStore>? stored = null, AdAnswer ads = AdAnswer.None, int seed = 7, int width = 960, int height = 640)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        // Seed and stored settings go in before Start, so the game's first frame already sees
        // them.
        Host.Random.Reseed(seed);
        stored?.Invoke(Host.Settings);
        var frame = new DelegateScene("Frame", s =>
        {
            if (ads != AdAnswer.None)
            {
                var go = s.Host.CreateObject("BrenvikVideoAds");
                // The object is made in the first scene and must survive the load of the game
                // scene, where the requests come from.
                s.Host.Scenes.DontDestroyOnLoad(go);
                Ads = go.AddComponent<ScriptedAds>();
                Ads.Answer = ads;
            }
            s.Create<Loader>("Loader");
        });
        Host.Start(new SceneDefinition[] { frame, new AcornixScene(), new DelegateScene(Hub, _ => { }) });
        // These frames let Loader ask for the game scene and the load take place, so Canvas, Track
        // and Player can be found as soon as the constructor returns.
        Step(2);
    }

    private sealed class Loader : Component
    {
        protected override void Update()
        {
            Scenes.LoadScene(AcornixScene.SceneName);
            // Switched off after one request, so the scene is not loaded again in a later frame.
            enabled = false;
        }
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public ScriptedAds? Ads { get; private set; }
    public CanvasManager Canvas => Host.FindObjectOfType<CanvasManager>()!;
    public GameManager Track => Host.FindObjectOfType<GameManager>()!;
    public Player Player => Host.FindObjectOfType<Player>()!;
    public SettingsStore Settings => Host.Settings;
    public Transform Rig => Player.transformParent.transform;

    public void Step(int frames = 1) => Test.Steps(frames);

    public void StepUntil(Func<bool> condition, int frames, string what)
    {
        if (!Test.StepUntil(condition, frames)) throw new Xunit.Sdk.XunitException("never happened: " + what);
    }

    /// <summary>Waits for the start menu and taps to start the run.</summary>
    public void StartRun()
    {
        StepUntil(() => Canvas.menuCanvasGroup.alpha == 1, 400, "the start menu");
        Test.Tap(480, 320);
        StepUntil(() => Player.isStarted, 5, "the run's start");
        Step(8);
    }

    /// <summary>Steers by the keys as the self-player would, for <paramref name="frames"/> frames or until the fall.</summary>
    public void Steer(int frames)
    {
        for (int i = 0; i < frames && !Player.isGameOver; i++)
        {
            // A negative turn means left, a positive one right, and 0 means keep straight. Both
            // branches step exactly one frame, so a key press uses up one of the requested frames.
            int turn = AcornixAutoPlay.TurnFor(Player, Track);
            if (turn != 0)
            {
                var key = turn < 0 ? Key.Left : Key.Right;
                Test.Platform.PressKey(key);
                Step();
                Test.Platform.ReleaseKey(key);
                continue;
            }
            Step();
        }
    }

    public void Dispose() => Test.Dispose();
}
