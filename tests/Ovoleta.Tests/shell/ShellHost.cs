using Engine;
using Engine.Headless;
using Ovoleta.Hub;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

/// <summary>
/// A headless app with the first scene and the hub, the maker's server on a stand-in transport. The
/// bridge's age gate is off unless <c>ageGate</c> asks for it, so that a test of the picture is not
/// held up by the birth-year question; <c>hub</c> replaces the hub's scene and <c>more</c> follows it.
/// </summary>
public sealed class ShellHost : IDisposable
{
    public const string Server = "https://ads.test";

    /// <summary>
    /// Frames from the bridge's go-ahead to the hub: on a fast machine the optimiser measures ten more
    /// frames and lets the preloaded hub appear a few frames after that.
    /// </summary>
    public const int HubFrames = 20;
    public const string Fallback = "https://ads-old.test";

    public ShellHost(Action<CallJavaBridge>? configure = null, Action<SceneBuilder>? extras = null, bool online = true,
        int width = 640, int height = 960, Action<TestHost>? beforeStart = null, bool ageGate = false, SceneDefinition? hub = null,
        IReadOnlyDictionary<string, string>? config = null, params SceneDefinition[] more)
    {
        var settings = new Dictionary<string, string>
        {
            [OvoletaGame.ServerKey] = Server,
            [OvoletaGame.FallbackServerKey] = Fallback,
        };
        foreach (var (key, value) in config ?? new Dictionary<string, string>()) settings[key] = value;
        Test = new TestHost(width: width, height: height, start: false, config: settings);
        OvoletaGame.Configure(Host);
        Online = online;
        Host.Web.Reachability = () => Online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        beforeStart?.Invoke(Test);
        Action<CallJavaBridge> bridge = b =>
        {
            if (!ageGate) b.ageVerification = false;
            configure?.Invoke(b);
        };
        Host.Start(new SceneDefinition[] { new PreAdScene(bridge, extras), hub ?? new OvoletaFirstPageScene() }.Concat(more));
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public StubTransport Transport => Test.Transport;
    public bool Online { get; set; }
    public CallJavaBridge? Bridge => Host.Find(CallJavaBridge.ObjectName)?.GetComponent<CallJavaBridge>();
    public GlobalVariables? Global => GlobalVariables.Of(Host);
    public string Scene => Test.ActiveScene;
    public SettingsStore Settings => Host.Settings;

    public void Dispose() => Test.Dispose();
}
