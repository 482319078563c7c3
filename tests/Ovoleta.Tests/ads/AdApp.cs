using Engine;
using Engine.Ads;
using Engine.Headless;
using House;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Ads;

/// <summary>
/// A headless app for the ad player: a first scene with the global object and "BrenvikVideoAds", a game
/// scene with the frame's quit menu, a "QuitController" and a requester, the maker's ad server as the
/// loopback stand-in and the ads SDK stand-in answering loads after 0.1 s.
/// </summary>
internal sealed class AdApp : IDisposable
{
    public const string Game = "Game";
    public const string Query = "own_apps=&app_ver=10&app_name=ovoleta&user_id=0123abcd&cpus=8";

    private readonly HttpClientTransport _transport = new(TimeSpan.FromSeconds(10));

    public AdApp(Action<AdPlayer>? player = null, Action<GlobalVariables>? global = null, bool online = true, Action<HouseServer>? server = null,
        int width = 960, int height = 640, Action<TestHost>? beforeStart = null)
    {
        Server = HouseServer.Start(port: 0);
        server?.Invoke(Server);
        Test = new TestHost(width: width, height: height, start: false, config: new Dictionary<string, string> { [OvoletaGame.ServerKey] = Server.BaseUrl });
        OvoletaGame.Configure(Host);
        Host.Web.Transport = _transport;
        Online = online;
        Host.Web.Reachability = () => Online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        Host.Device.processorCount = 8;
        Host.Device.systemMemorySize = 8192;
        Ads = MobileAds.For(Host);
        Ads.Settings.LoadSeconds = 0.1f;
        Ads.Settings.ShowSeconds = 2f;
        beforeStart?.Invoke(Test);
        Host.Start(new SceneDefinition[]
        {
            new DelegateScene("PreAd", s =>
            {
                var g = s.Create<GlobalVariables>(GlobalVariables.ObjectName);
                g.global_app_name = "ovoleta";
                g.global_app_query = Query;
                global?.Invoke(g);
                s.Host.Scenes.DontDestroyOnLoad(g.gameObject);
                var ads = VideoAdsFactory.Add(s);
                player?.Invoke(ads);
            }),
            new DelegateScene(Game, s =>
            {
                QuitMenuFactory.Add(s);
                s.Create(quitMenu.QuitControllerName);
                s.Create<Answers>("Requester");
            }),
        });
    }

    public HouseServer Server { get; }
    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public MobileAds Ads { get; }
    public bool Online { get; set; }
    public AdPlayer Player => Host.Find(AdPlayer.ObjectName)!.GetComponent<AdPlayer>()!;
    public Answers Requester => Host.Find("Requester")!.GetComponent<Answers>()!;
    public float Now => Host.Time.realtimeSinceStartup;

    /// <summary>The requests the ad player posted to the server, the list requests or the played-ad logs.</summary>
    public IReadOnlyList<RecordedRequest> Posted(string path) => Server.Requests.Where(r => r.Path == path).ToList();

    /// <summary>Runs the start-up routine to its end and goes to the game scene.</summary>
    public AdApp InGame()
    {
        Assert.True(Test.StepUntilReal(() => Player.StartupFinished, TimeSpan.FromSeconds(10)), "the start-up never finished");
        Host.Scenes.LoadScene(Game);
        Test.Steps(2);
        return this;
    }

    /// <summary>Steps until the slots' first loads have answered: six loads 0.2 s apart, each answering 0.1 s later.</summary>
    public AdApp Loaded()
    {
        Test.Steps(90);
        return this;
    }

    public void Ask(string message, GameObject? from = null) => Player.gameObject.SendMessage(message, from ?? Requester.gameObject);

    /// <summary>Steps in real time until the condition holds (an HTTP round trip), failing after 10 s.</summary>
    public void Until(Func<bool> condition, string what) => Assert.True(Test.StepUntilReal(condition, TimeSpan.FromSeconds(10)), what);

    /// <summary>Closes the stand-in's ad once its countdown allows it, as the user would with its close button.</summary>
    public void CloseAd()
    {
        Assert.NotNull(Ads.Showing);
        Assert.True(Test.StepUntil(() => Ads.CanClose, 600));
        var close = Ads.CloseButtonRect;
        Test.Tap(close.center.X, close.center.Y);
        Assert.Null(Ads.Showing);
    }

    public void Dispose()
    {
        Test.Dispose();
        _transport.Dispose();
        Server.Dispose();
    }

    /// <summary>A requester that notes every answer with its frame, and the frames at which the app resumed.</summary>
    public sealed class Answers : Component
    {
        public readonly List<(bool value, long frame)> Got = new();
        public readonly List<long> Resumed = new();

        public void BrenvikVideoAdFinished(bool seen) => Got.Add((seen, Time.frameCount));

        protected override void OnApplicationPause(bool paused)
        {
            if (!paused) Resumed.Add(Time.frameCount);
        }

        public IEnumerable<bool> Values => Got.Select(g => g.value);
    }
}
