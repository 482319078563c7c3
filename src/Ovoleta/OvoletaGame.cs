using Engine;

namespace Ovoleta;

/// <summary>
/// The system as the executable and the tests see it: the scenes in build order and the set-up of a
/// host before the first scene is built.
/// </summary>
public static class OvoletaGame
{
    // The frame owns these (it reads the hosts and names the app to the bridge and the store); the app and
    // its tests name them here as well.
    public const string ServerKey = Shell.MakerServers.ServerKey;
    public const string FallbackServerKey = Shell.MakerServers.FallbackServerKey;
    public const string PackageId = Shell.MakerServers.PackageId;

    /// <summary>
    /// The scenes in build order, a scene's build index its position here: the frame's (the start-up
    /// scene first, then the hub's), then each game's in the order of <see cref="GameModules"/>.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> BuildList()
    {
        var list = new List<SceneDefinition>
        {
            new Shell.PreAdScene(),
            new Hub.OvoletaFirstPageScene(),
            new Hub.ScratchOvoletaScene(),
            new Hub.SkinPageScene(),
            new Hub.SkinEggScene(),
        };
        foreach (var game in GameModules.All) list.AddRange(game.Scenes());
        return list;
    }

    /// <summary>
    /// The build list with a first scene that makes only what every later scene expects of the frame (the
    /// global object and the banner manager) and then loads <paramref name="scene"/>: one scene as a child
    /// meets it, with its banner, without the house ad and the questions in front of it.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> BuildListStartingAt(string scene)
    {
        var list = BuildList().ToArray();
        list[0] = new DelegateScene(list[0].Name, s =>
        {
            var g = s.Create<Shell.GlobalVariables>(Shell.GlobalVariables.ObjectName);
            g.global_app_name = "ovoleta";
            g.global_app_query = "app_name=ovoleta";
            s.Host.Scenes.DontDestroyOnLoad(g.gameObject);
            Ads.BannersFactory.Add(s);
            s.Create<StartScene>("Start").scene = scene;
        });
        return list;
    }

    /// <summary>Loads the scene once the frame's objects have woken.</summary>
    private sealed class StartScene : Component
    {
        public string scene = "";

        protected override void Update()
        {
            if (scene.Length == 0) return;
            Scenes.LoadScene(scene);
            scene = "";
        }
    }

    /// <summary>
    /// Resets the run-wide statics, registers the built-in resources and the network rules, and sets up
    /// the frame's own notes (a link that fails, the developer's frame rate).
    /// </summary>
    public static void Configure(EngineHost host)
    {
        Shell.RunStatics.Reset();
        host.App.identifier = PackageId;
        // The window stands for the phone's screen: scenes that declare an orientation may turn it.
        host.Device.deviceType = "Handheld";
        Shell.BuiltInResources.Register(host);
        var server = host.App.ConfigValue(ServerKey);
        host.Web.Reachability = () => WebService.DesktopReachability(server);
        Shell.LinkNote.Watch(host);
        Essentials.FrameRateBadge.Watch(host);
    }
}
