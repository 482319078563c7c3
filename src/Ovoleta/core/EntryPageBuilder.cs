using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A copy's entry page: its title and picture, and the Start, Resume and Options buttons; Options shows
/// the sound and music boxes, the volume slider and the way back. The game list's arrows at the screen's
/// edges lead to the next and the previous game. Back here leaves the game for the hub. The layout that
/// fits the window is built by the page's tool from its template; every copy builds its page here.
/// </summary>
public static class EntryPageBuilder<TCopy> where TCopy : IEssentialsCopy
{
    public const string ToolName = BackDecision.EntryTool;
    public const string VolumeSlider = "Volume";
    /// <summary>Label size on the 960-pixel reference screen.</summary>
    public const int LabelSize = 44;

    private const int PanelOrder = 4, ButtonOrder = 5, MarkOrder = 6;

    /// <summary>The template of one layout, which the page's tool instantiates.</summary>
    public static ObjectTemplate Template(CopyKit<TCopy> kit, EntryPageArt art, EntryPageLayout layout)
        => new(layout.ObjectName, go => BuildLayout(go, kit, art, layout));

    public static void Build(SceneBuilder scene, CopyKit<TCopy> kit, EntryPageArt art)
    {
        var host = scene.Host;
        var p = TCopy.Profile;
        bool portrait = host.Screen.height >= host.Screen.width;
        bool developer = DeveloperSwitch.On(host);
        var shown = portrait ? EntryPageLayout.Portrait : EntryPageLayout.Landscape;

        FrameworkObjects<TCopy>.AddMenuCamera(scene, kit, shown.View, shown.Reference, art.SkyTop, art.SkyBottom);

        var toolObject = scene.Create(ToolName);
        var text = kit.AddTextTool(toolObject);
        text.showTextInOptions = true;
        text.screenSize = shown.Reference;
        text.fontSize = LabelSize;
        kit.AddEntryPage(toolObject);
        var tool = kit.AddEntryPageTool(toolObject);
        tool.miniGameName = p.MiniGameName;
        tool.isPortraitMode = portrait;
        tool.portraitTemplate = Template(kit, art, EntryPageLayout.Portrait);
        tool.landscapeTemplate = Template(kit, art, EntryPageLayout.Landscape);
        tool.fpsLimit = 60;
        tool.drawWindow = developer;
        tool.sceneName = p.LevelManagerScene;
        tool.activatePageInScene = PageObjects.LevelManager;
        if (developer) kit.AddTestManager(toolObject);

        FrameworkObjects<TCopy>.AddLeaving(scene);
        // The page's buttons stand in its middle; the banner goes along the bottom edge.
        Ovoleta.Shell.SceneFrame.AddBanner(scene, Ovoleta.Ads.myPlacement.Bottom);
        AddMusic(scene, kit, art);
        HubLink.AddGameListControls(scene);
        if (developer)
        {
            var banner = kit.AddTestBanner(scene.Create("BrenvikTestBanner"));
            banner.houseAdBanner = art.TestBanner();
            banner.MiddleTop = true;
        }
    }

    /// <summary>The game's music player, "Brenvik Music", with the copy's loop; the entry page has one, and a copy may put one in its level pages.</summary>
    public static void AddMusic(SceneBuilder scene, CopyKit<TCopy> kit, EntryPageArt art)
    {
        var music = scene.Create(MusicControllerCore<TCopy>.ObjectName);
        music.tag = MusicControllerCore<TCopy>.Tag;
        var source = music.AddComponent<AudioSource>();
        source.clip = art.MusicLoop;
        source.loop = true;
        var controller = kit.AddMusicController(music);
        var p = TCopy.Profile;
        controller.LevelSceneName.AddRange(new[] { p.EntryPageScene, p.LevelManagerScene, p.HowToPlayScene, p.GameScene });
        if (art.MusicOnFinishPage) controller.LevelSceneName.Add(p.FinishScene);
        // A player that follows build indexes plays on the menu pages only: the game scene has its own music.
        if (p.MusicTakesOver || p.MusicFollowsBuildIndex)
            controller.LevelSceneNumber = new[] { p.EntryPageScene, p.LevelManagerScene }
                .Select(name => scene.Host.Scenes.IndexOf(name)).Where(i => i >= 0).ToArray();
        music.AddComponent<MusicVolume>().Read = store => EntryPageCore<TCopy>.GetFloat(store, VolumeSlider, 50);
    }

    /// <summary>Builds one layout of the entry page into its root object: the page's template.</summary>
    private static void BuildLayout(GameObject root, CopyKit<TCopy> kit, EntryPageArt art, EntryPageLayout layout)
    {
        var p = TCopy.Profile;
        art.Decorate(root, layout);

        var start = kit.AddStartButton(Button(root, kit, art, "ButtonStart", layout.Slots[0], layout.ButtonSize, art.StartButton));
        start.sceneName = p.LevelManagerScene;
        start.activateTextTool = true;
        var resume = kit.AddResumeButton(Button(root, kit, art, "ButtonResume", layout.Slots[1], layout.ButtonSize, art.ResumeButton));
        resume.onlyLoadThisScene = p.GameScene;
        resume.activateTextTool = true;
        var options = kit.AddOptionsButton(Button(root, kit, art, "ButtonOptions", layout.Slots[2], layout.ButtonSize, art.OptionsButton));
        options.activateTextTool = true;

        var sound = CheckBox(root, kit, art, ButtonCheckBoxCore<TCopy>.SoundBox, layout.SoundBox, layout.BoxButtonSize, art.SoundBox);
        var music = CheckBox(root, kit, art, ButtonCheckBoxCore<TCopy>.MusicBox, layout.MusicBox, layout.BoxButtonSize, art.MusicBox);
        var back = Button(root, kit, art, "ButtonBack", layout.Back, new Vector2(0.95f), art.Back);
        kit.AddBackButton(back);
        var slider = Slider(root, kit, art, layout);
        var panel = Child(root, "OptionsPanel", layout.Panel, layout.PanelSize);
        var shape = panel.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.RoundedRectangle;
        shape.roundness = 0.12f;
        shape.color = art.Panel;
        shape.sortingOrder = PanelOrder;

        var dispatcher = kit.AddButtonsTouchCheck(root);
        dispatcher.buttonsEntryPage.AddRange(new[] { start.gameObject, resume.gameObject, options.gameObject });
        // The panel comes last: the buttons on it are tested first.
        dispatcher.buttonsOptions.AddRange(new[] { sound.gameObject, music.gameObject, back, slider, panel });
        dispatcher.buttonResume = resume.gameObject;
        dispatcher.buttonOptions = options.gameObject;
        dispatcher.positionButton2nd = Child(root, "Slot 2", layout.Slots[1], Vector2.One);
        dispatcher.positionButton3rd = Child(root, "Slot 3", layout.Slots[2], Vector2.One);
    }

    /// <summary>A child of <paramref name="root"/> at a place in its layout, <paramref name="size"/> units large.</summary>
    public static GameObject Child(GameObject root, string name, Vector2 at, Vector2 size)
    {
        var go = root.Host.CreateObject(name, root.transform);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localScale = new Vector3(size, 1);
        return go;
    }

    private static GameObject Button(GameObject root, CopyKit<TCopy> kit, EntryPageArt art, string name, Vector2 at, Vector2 size, Sprite picture)
    {
        var button = Child(root, name, at, size);
        FrameworkObjects<TCopy>.PressFeedback(kit, button, art.Click);
        FrameworkObjects<TCopy>.Picture(button, picture, ButtonOrder);
        return button;
    }

    private static ButtonCheckBoxCore<TCopy> CheckBox(GameObject root, CopyKit<TCopy> kit, EntryPageArt art, string name, Vector2 at, float size, Sprite picture)
    {
        var box = Child(root, name, at, new Vector2(size));
        var check = kit.AddCheckBox(box);
        check.buttonName = name;
        FrameworkObjects<TCopy>.PressFeedback(kit, box, art.Click);
        // The first child is the tick; the second, the picture, is the box's scale reference.
        var tick = FrameworkObjects<TCopy>.Picture(box, art.Tick, MarkOrder, "CheckMark");
        tick.transform.localPosition = new Vector3(0.36f, 0.36f, 0);
        tick.transform.localScale *= 0.42f;
        FrameworkObjects<TCopy>.Picture(box, picture, ButtonOrder);
        return check;
    }

    /// <summary>
    /// The volume slider. Its track is turned half a turn, so that the slider's 0 % end, which lies at
    /// the larger local x, is on the left as a child expects, and the value grows to the right.
    /// </summary>
    private static GameObject Slider(GameObject root, CopyKit<TCopy> kit, EntryPageArt art, EntryPageLayout layout)
    {
        var track = Child(root, "VolumeSlider", layout.Slider, Vector2.One);
        track.transform.localEulerAngles = new Vector3(0, 0, 180);
        var bar = Child(track, "Track", Vector2.Zero, new Vector2(layout.SliderWidth, 0.45f));
        FrameworkObjects<TCopy>.Picture(bar, art.Track, ButtonOrder);
        var knob = Child(track, "Knob", Vector2.Zero, new Vector2(0.75f));
        var slider = kit.AddSlider(knob);
        slider.sliderName = VolumeSlider;
        slider.leftLimitX = layout.SliderWidth / 2 - 0.3f;
        slider.rightLimitX = -slider.leftLimitX;
        // Turned back upright, so that its shine stays at the top left.
        FrameworkObjects<TCopy>.Picture(knob, art.Knob, MarkOrder).transform.localEulerAngles = new Vector3(0, 0, 180);
        return track;
    }
}
