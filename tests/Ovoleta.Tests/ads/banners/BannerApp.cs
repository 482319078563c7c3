using Engine;
using Engine.Ads;
using Engine.Headless;
using House;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Ads;

/// <summary>
/// A headless app for the banners: a first scene with the global object and the banner manager as the
/// app makes it, then scenes whose banner controller puts the banner at the bottom, at the top or
/// nowhere; the maker's ad server as the loopback stand-in and the ads SDK stand-in answering loads
/// after 0.1 s.
/// </summary>
internal sealed class BannerApp : IDisposable
{
    public const string Bottom = "Bottom Scene", Top = "Top Scene", None = "No Banner Scene";

    private readonly HttpClientTransport _transport = new(TimeSpan.FromSeconds(10));

    public BannerApp(Action<BrenvikAdsManager>? manager = null, Action<HouseServer>? server = null, int width = 960, int height = 640,
        Action<MobileAds>? ads = null, Action<GlobalVariables>? global = null, Action<BrenvikBannerController>? controller = null)
    {
        Server = HouseServer.Start(port: 0);
        server?.Invoke(Server);
        Test = new TestHost(width: width, height: height, start: false, config: new Dictionary<string, string> { [OvoletaGame.ServerKey] = Server.BaseUrl });
        OvoletaGame.Configure(Host);
        Host.Web.Transport = _transport;
        Host.Web.Reachability = () => Online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        Ads = MobileAds.For(Host);
        Ads.Settings.LoadSeconds = 0.1f;
        ads?.Invoke(Ads);
        Host.Start(new SceneDefinition[]
        {
            new DelegateScene("PreAd", s =>
            {
                var g = s.Create<GlobalVariables>(GlobalVariables.ObjectName);
                g.global_app_name = "ovoleta";
                g.global_app_query = "app_name=ovoleta&user_id=0123abcd";
                global?.Invoke(g);
                s.Host.Scenes.DontDestroyOnLoad(g.gameObject);
                var banners = BannersFactory.Add(s);
                manager?.Invoke(banners);
            }),
            Placed(Bottom, myPlacement.Bottom, controller),
            Placed(Top, myPlacement.Top, controller),
            Placed(None, myPlacement.NoBanner, controller),
        });
        Test.Step();
    }

    private static DelegateScene Placed(string name, myPlacement placement, Action<BrenvikBannerController>? set) =>
        new(name, s =>
        {
            var c = s.Create<BrenvikBannerController>("Banner Controller");
            c.adPlacement = placement;
            set?.Invoke(c);
        });

    public HouseServer Server { get; }
    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public MobileAds Ads { get; }
    public bool Online { get; set; } = true;
    public BrenvikAdsManager Manager => Host.FindObjectOfType<BrenvikAdsManager>()
        ?? throw new InvalidOperationException("no banner manager: " + string.Join("\n", Host.Log.Recent.Select(l => l.Text)));

    /// <summary>The stand-in's banner views that are on screen now, by ad unit.</summary>
    public IReadOnlyList<string> Visible => Ads.Banners.Where(b => b.IsVisible).Select(b => b.AdUnitId).ToList();

    /// <summary>Whether the frame just drawn holds a picture by that name, as the house banners draw theirs.</summary>
    public bool Drew(Func<Texture, bool> picture) => Test.Draw.Screen.Any(s => s.command.Texture is { } t && picture(t));

    public BannerApp Go(string scene)
    {
        Host.Scenes.LoadScene(scene);
        Test.Step();
        return this;
    }

    /// <summary>Steps for that many seconds of game time.</summary>
    public void For(float seconds) => Test.Steps((int)MathF.Ceiling(seconds / TestHost.Frame));

    /// <summary>Steps in real time until the condition holds (an HTTP round trip), failing after 10 s.</summary>
    public void Until(Func<bool> condition, string what) => Assert.True(Test.StepUntilReal(condition, TimeSpan.FromSeconds(10)), what);

    public void Dispose()
    {
        Test.Dispose();
        _transport.Dispose();
        Server.Dispose();
    }
}
