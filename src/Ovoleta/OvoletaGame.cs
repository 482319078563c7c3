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

    /// <summary>The scenes in build order; a scene's build index is its position here.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList() => new SceneDefinition[]
    {
        new Shell.PreAdScene(),
        new Hub.OvoletaFirstPageScene(),
        new Hub.ScratchOvoletaScene(),
        new Hub.SkinPageScene(),
        new Hub.SkinEggScene(),
        new BrenvikGamePackage_Pindora.PindoraLevelManagerScene(),
        new BrenvikGamePackage_Pindora.PindoraEntryPageScene(),
        new Ovoleta.Games.Pindora.PindoraGameScene(),
        new Ovoleta.Games.Pindora.PindoraHowToPlayScene(),
        new Ovoleta.Games.Pindora.PindoraFinishScene(),
        new InApp_Vexlume.VexlumeGameScene(),
        new BrenvikGameEssentials_InApp_Vexlume.VexlumeLevelManagerScene(),
        new InApp_Vexlume.VexlumeFinishScene(),
        new BrenvikGameEssentials_InApp_Vexlume.VexlumeEntryPageScene(),
        new Ovoleta.Games.Jamvale.JamvaleGameScene(),
        new Ovoleta.Games.Jamvale.JamvaleFinishScene(),
        new BrenvikInAppGameEssentials_Jamvale.JamvaleEntryPageScene(),
        new BrenvikInAppGameEssentials_Jamvale.JamvaleLevelManagerScene(),
        new Ovoleta.Games.Pomzap.PomzapScene(),
        new BrenvikFrollaInAppGameEssentials.FrollaLevelManagerScene(),
        new BrenvikFrollaInAppGameEssentials.FrollaEntryPageScene(),
        new Ovoleta.Games.Tap.FrollaGameScene(),
        new BrenvikFrollaInAppGameEssentials.FrollaHowToPlayScene(),
        new BrenvikFrollaInAppGameEssentials.FrollaFinishScene(),
        new Brenvik15Puzzle.FifteenPuzzleScene(),
        new BrenvikAirHockey_InApp.AirHockeyScene(),
        new BrenvikInAppMemory.MemoryScene(),
        new CarRace.KartCircuitScene(rivals: 3),
        new ThornholdGame.ThornholdMenuScene(),
        new ThornholdGame.ThornholdGameScene(),
        new BrenvikNubbetInAppGameEssentials.NubbetLevelManagerScene(),
        new BrenvikNubbetInAppGameEssentials.NubbetEntryPageScene(),
        new Ovoleta.Games.Tap.NubbetGameScene(),
        new BrenvikNubbetInAppGameEssentials.NubbetHowToPlayScene(),
        new BrenvikNubbetInAppGameEssentials.NubbetFinishScene(),
        new BrenvikGillomInAppGameEssentials.GillomLevelManagerScene(),
        new BrenvikGillomInAppGameEssentials.GillomEntryPageScene(),
        new Ovoleta.Games.Tap.GillomGameScene(),
        new BrenvikGillomInAppGameEssentials.GillomHowToPlayScene(),
        new BrenvikGillomInAppGameEssentials.GillomFinishScene(),
        new BrenvikChattorInAppGameEssentials.ChattorLevelManagerScene(),
        new BrenvikChattorInAppGameEssentials.ChattorEntryPageScene(),
        new Ovoleta.Games.Tap.ChattorGameScene(),
        new BrenvikChattorInAppGameEssentials.ChattorHowToPlayScene(),
        new BrenvikChattorInAppGameEssentials.ChattorFinishScene(),
        new BrenvikZorbelInAppGameEssentials.ZorbelLevelManagerScene(),
        new BrenvikZorbelInAppGameEssentials.ZorbelEntryPageScene(),
        new Ovoleta.Games.Tap.ZorbelGameScene(),
        new BrenvikZorbelInAppGameEssentials.ZorbelHowToPlayScene(),
        new BrenvikZorbelInAppGameEssentials.ZorbelFinishScene(),
        new Ovoleta.Games.Casual.Rotator.RotatorScene(),
        new Ovoleta.Games.Casual.Mugdar.MugdarScene(),
        new Ovoleta.Games.Casual.Mugdar.MugdarFlatScene(),
        new Pelloq_MobilePaint.PaintingScene(),
        new Ovoleta.Games.Casual.Bq.BQScene(),
        new Ovoleta.Games.Casual.Endless.EndlessFlyerScene(),
        new Ovoleta.Games.Casual.Endless.EndlessRacerScene(),
        new Ovoleta.Games.Puzzle.G2048.G2048Scene(),
        new Color2048MiniGame.GameColourScene(),
        new BoatGame.BoatCircuitScene(rivals: 3),
        new SpinnardGame.SpinnardMenuScene(),
        new SpinnardGame.SpinnardGameScene(),
        new Ovoleta.Games.Puzzle.ConnectDots.CdMainScene(),
        new Ovoleta.Games.Puzzle.ConnectDots.CdWorldsScene(),
        new Ovoleta.Games.Puzzle.ConnectDots.CdLevelsScene(),
        new Ovoleta.Games.Puzzle.ConnectDots.CdGameScene(),
        new Ovoleta.Games.Puzzle.ConnectDots.CdHowToPlayScene(),
        new Ovoleta.Games.Puzzle.ConnectDots.CdSettingsScene(),
        new Ovoleta.Games.Racing.Tobsel.TobselScene(),
        new Ovoleta.Games.Racing.SpaceRacer.SpaceRacerScene(),
        new Acornix.AcornixScene(),
        new BasketBallName.BasketballScene(),
        new Ovoleta.Games.Arcade.SpaceShooter.SpaceShooterMenuScene(),
        new Ovoleta.Games.Arcade.SpaceShooter.SpaceShooterLevelScene(1),
        new Ovoleta.Games.Arcade.SpaceShooter.SpaceShooterLevelScene(2),
        new Ovoleta.Games.Arcade.SpaceShooter.SpaceShooterLevelScene(3),
        new Ovoleta.Games.Arcade.SpaceShooter.SpaceShooterLevelScene(4),
        new Ovoleta.Games.Arcade.SpaceShooter.SpaceShooterResultsScene(),
    };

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
        Games.Casual.Rotator.ObjectPoolingManager.ClearPool();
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
