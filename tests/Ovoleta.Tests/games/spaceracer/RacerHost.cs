/*
 * Boots the space racer without a window for tests and gives them shortcuts into its running
 * objects. The constructor prepares settings and randomness, starts a small first scene, and that
 * scene's loader switches to the racer on its first update. Tests then drive the game frame by
 * frame through the step helpers, usually from the menus into a race. The shortcuts read the
 * game's static manager, so they hold only once the racer scene is up.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Games.Racing.SpaceRacer;

namespace Ovoleta.Tests.Games.Racing.SpaceRacer;

/// <summary>A stand-in ad object that notes both kinds of request and answers when told (or at once).</summary>
public sealed class RacerAds : Component
{
    public readonly List<string> Requests = new();
    public GameObject? Caller;
    public bool AnswerAtOnce;

    public void BrenvikShowVideoAd(GameObject caller) => Note("BrenvikShowVideoAd", caller);
    public void BrenvikShowVideoAdInstant(GameObject caller) => Note("BrenvikShowVideoAdInstant", caller);

    private void Note(string kind, GameObject caller)
    {
        Requests.Add(kind);
        Caller = caller;
        // The caller is stored before this, because the answer is sent to whatever caller is held
        // at that moment.
        if (AnswerAtOnce) Answer();
    }

    public void Answer() => Caller?.SendMessage("BrenvikVideoAdFinished", false, requireReceiver: false);
}

/// <summary>A headless host on the space racer with a stand-in hub, an optional ad object and stored settings.</summary>
public sealed class RacerHost : IDisposable
{
    public const string Hub = "Ovoleta First Page";

    public RacerHost(Action<SettingsStore>? stored = null, bool ads = false, int seed = 1)
    {
        Test = new TestHost(width: 960, height: 640, start: false);
        OvoletaGame.Configure(Host);
        Host.Random.Reseed(seed);
        // Stored values go in before the start, so that the scenes already find them when they
        // first read the settings.
        stored?.Invoke(Host.Settings);
        Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Frame", s =>
            {
                if (ads)
                {
                    var go = s.Create("BrenvikVideoAds");
                    // The ad object is made in the first scene and must outlive the switch to the
                    // racer.
                    s.Host.Scenes.DontDestroyOnLoad(go);
                    Ads = go.AddComponent<RacerAds>();
                }
                s.Create("Loader").AddComponent(new LoadOnce());
            }),
            new SpaceRacerScene(), new DelegateScene(Hub, _ => { }),
        });
        Step(3);
    }

    private sealed class LoadOnce : Component
    {
        protected override void Update()
        {
            Scenes.LoadScene(SpaceRacerScene.SceneName);
            // Switching itself off after one request keeps a later update from loading the scene
            // again.
            enabled = false;
        }
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public RacerAds? Ads { get; private set; }
    public GameSpaceRacerManager Manager => GameSpaceRacerManager.instance!;
    public LevelXManager Level => Manager.levelXManager!;
    public PlayerControl Ship => Manager.player!;
    public SettingsStore Settings => Host.Settings;

    public void Step(int frames = 1) => Test.Steps(frames);

    public void StepUntil(Func<bool> condition, int frames, string what)
    {
        if (!Test.StepUntil(condition, frames)) throw new Xunit.Sdk.XunitException("never happened: " + what);
    }

    /// <summary>Presses Play and waits for the race.</summary>
    public void StartRace()
    {
        StepUntil(() => Manager.state == GameState.InMenus, 60, "the menus");
        Manager.OnStartGamePressed();
        StepUntil(() => Manager.state == GameState.Playing, 120, "the race");
    }

    /// <summary>Flies straight into the next obstacle: steering off, invincibility over.</summary>
    public void CrashNow()
    {
        // An invincible ship would not register the wall, so this comes before the step.
        Ship.isInvincible = false;
        var block = Level.blocks[0].gameObject;
        // Put a wall right ahead of the ship.
        var wall = Host.CreateObject("Test Wall");
        wall.AddComponent<BoxCollider>().size = new System.Numerics.Vector3(20, 20, 1);
        // The wall is 1 deep and centred 1.2 ahead, so its near face lies 0.7 in front of the
        // ship's position.
        wall.transform.position = Ship.transform.position + new System.Numerics.Vector3(0, 0, 1.2f);
        Step();
        // The wall goes after one frame, so it cannot be hit again later.
        Host.DestroyImmediate(wall);
        _ = block;
    }

    public void Dispose() => Test.Dispose();
}
