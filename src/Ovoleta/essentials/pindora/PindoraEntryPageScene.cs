using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The Pindora entry page: the title on its ribbon over a pile of the game's boxes, and the Start, Resume
/// and Options buttons; Options shows the sound and music boxes, the volume slider and the way back.
/// The game list's arrows at the screen's edges lead to the next and the previous game.
/// Back here leaves the game for the hub. The layout that fits the window is built by the page's tool.
/// </summary>
public sealed class PindoraEntryPageScene : SceneDefinition
{
    public const string SceneName = "Pindora_InApp_Entry_Page";
    public const string ToolName = BackDecision.EntryTool;
    public const string VolumeSlider = "Volume";
    /// <summary>Label size on the 960-pixel reference screen.</summary>
    public const int LabelSize = 44;

    public override string Name => SceneName;

    public static ObjectTemplate PortraitTemplate { get; } = new(EntryPageLayout.Portrait.ObjectName, go => PindoraEntryLayoutBuilder.Build(go, EntryPageLayout.Portrait));
    public static ObjectTemplate LandscapeTemplate { get; } = new(EntryPageLayout.Landscape.ObjectName, go => PindoraEntryLayoutBuilder.Build(go, EntryPageLayout.Landscape));

    public override void Build(SceneBuilder scene)
    {
        var host = scene.Host;
        bool portrait = host.Screen.height >= host.Screen.width;
        bool developer = DeveloperSwitch.On(host);
        var shown = portrait ? EntryPageLayout.Portrait : EntryPageLayout.Landscape;

        PindoraFrameworkObjects.AddMenuCamera(scene, shown.View, shown.Reference);

        var toolObject = scene.Create(ToolName);
        var text = toolObject.AddComponent<TextTool>();
        text.showTextInOptions = true;
        text.screenSize = shown.Reference;
        text.fontSize = LabelSize;
        toolObject.AddComponent<EntryPage>();
        var tool = toolObject.AddComponent<EntryPageTool>();
        tool.miniGameName = PindoraCopy.Profile.MiniGameName;
        tool.isPortraitMode = portrait;
        tool.portraitTemplate = PortraitTemplate;
        tool.landscapeTemplate = LandscapeTemplate;
        tool.fpsLimit = 60;
        tool.drawWindow = developer;
        tool.sceneName = PindoraCopy.Profile.LevelManagerScene;
        tool.activatePageInScene = PageObjects.LevelManager;
        if (developer) toolObject.AddComponent<TestManager>();

        PindoraFrameworkObjects.AddLeaving(scene);
        // The page's buttons stand in its middle; the banner goes along the bottom edge.
        scene.Create<Ovoleta.Ads.BrenvikBannerController>("Banner Controller").adPlacement = Ovoleta.Ads.myPlacement.Bottom;
        AddMusic(scene);
        Ovoleta.Hub.GameListControls.Add(scene);
        if (developer) AddTestBanner(scene);
    }

    private static void AddMusic(SceneBuilder scene)
    {
        var music = scene.Create(MusicController.ObjectName);
        music.tag = MusicController.Tag;
        var source = music.AddComponent<AudioSource>();
        source.clip = PindoraSounds.MusicLoop;
        source.loop = true;
        var controller = music.AddComponent<MusicController>();
        var p = PindoraCopy.Profile;
        controller.LevelSceneName.AddRange(new[] { p.EntryPageScene, p.LevelManagerScene, p.HowToPlayScene, p.GameScene });
        music.AddComponent<PindoraMusicVolume>().sliderName = VolumeSlider;
    }

    private static void AddTestBanner(SceneBuilder scene)
    {
        var banner = scene.Create<BrenvikTestBanner>("BrenvikTestBanner");
        banner.houseAdBanner = PindoraTestBannerArt.Picture;
        banner.MiddleTop = true;
    }
}
