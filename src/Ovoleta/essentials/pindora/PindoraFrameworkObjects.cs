using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Shell;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The objects every Pindora scene of the framework carries besides its page: the leaving controller,
/// the persistent Back-key controller and the scene tools, set up once here so that the entry page, the
/// level manager and the game scenes agree on the way back.
/// </summary>
public static class PindoraFrameworkObjects
{
    /// <summary>The object of the quit controller; the quit menu's quit button removes it by this name.</summary>
    public const string QuitControllerName = quitMenu.QuitControllerName;

    /// <summary>
    /// The scene's leaving controller. The framework's scenes take Back themselves (the entry page leaves,
    /// the quit controller steps back), so this one leaves Back alone unless told otherwise.
    /// </summary>
    public static BrenvikController AddLeaving(SceneBuilder scene, bool takesBack = false)
    {
        var leaving = scene.Create<BrenvikController>("BrenvikController");
        leaving.doNotCheckKeyEscape = !takesBack;
        return leaving;
    }

    /// <summary>
    /// The game's Back-key controller, on a root object of its own so that it can outlive the scene. The
    /// entry page, the level manager and the game are separate scenes.
    /// </summary>
    public static QuitButtonController AddQuitController(SceneBuilder scene)
    {
        var quit = scene.Create<QuitButtonController>(QuitControllerName);
        quit.isScenesGame = true;
        quit.sceneName = PindoraCopy.Profile.EntryPageScene;
        quit.sceneNameLevelManager = PindoraCopy.Profile.LevelManagerScene;
        quit.activatePageInScene = PageObjects.EntryPage;
        return quit;
    }

    /// <summary>The level manager's home button back to the entry page, a round button with a house.</summary>
    public static ButtonEntryPage AddEntryPageButton(SceneBuilder scene, Transform page, Vector2 at, float size)
    {
        var button = scene.Create("EntryPageButton", page);
        button.transform.localPosition = new Vector3(at, 0);
        button.transform.localScale = new Vector3(size, size, 1);
        var home = button.AddComponent<ButtonEntryPage>();
        home.sceneName = PindoraCopy.Profile.EntryPageScene;
        PressFeedback(button);
        Picture(button, PindoraEntryArt.Home, 3);
        return home;
    }

    /// <summary>The level-manager scene's tool: the way back from a game ends in this scene, so the entry page shows again next time.</summary>
    public static LevelManagerTool AddLevelManagerTool(SceneBuilder scene, GameObject on)
    {
        var tool = on.AddComponent<LevelManagerTool>();
        tool.miniGameName = PindoraCopy.Profile.MiniGameName;
        tool.fpsLimit = 60;
        tool.drawWindow = DeveloperSwitch.On(scene.Host);
        tool.isPortraitMode = scene.Host.Screen.height >= scene.Host.Screen.width;
        return tool;
    }

    /// <summary>
    /// What a Pindora game scene needs of the framework: its leaving controller, the quit controller (one
    /// that survived from the level manager stays, this one then removes itself) and the scene tool.
    /// </summary>
    public static void AddToGameScene(SceneBuilder scene)
    {
        AddLeaving(scene);
        AddQuitController(scene);
        var tool = scene.Create<LoadAssetManager>("GAME_MANAGER_TOOL");
        tool.fpsLimit = 60;
        tool.drawWindow = DeveloperSwitch.On(scene.Host);
        tool.isPortraitMode = scene.Host.Screen.height >= scene.Host.Screen.width;
    }

    /// <summary>
    /// The level-completed popup's sounds on its object: the fanfare, a chime per star, the new-record
    /// sparkle and the game-over slide, trimmed by the popup and filtered by the level's result.
    /// </summary>
    public static AudioController AddPopupSounds(GameObject popup)
    {
        if (popup.GetComponent<AudioSource>() == null) popup.AddComponent<AudioSource>();
        var sounds = popup.AddComponent<AudioController>();
        sounds.audioController.AddRange(PindoraSounds.PopupRecords());
        return sounds;
    }

    /// <summary>A pop and a quick squash on every press, through the button's press message.</summary>
    public static void PressFeedback(GameObject button)
    {
        button.AddComponent<AudioSource>();
        var rest = button.transform.localScale;
        // Over before the dispatcher's action 0.23 s after a release, so a page switched away never keeps a squashed button.
        var squash = new AnimationClip("Press", 0.2f)
            .ScaleKey(0, rest).ScaleKey(0.06f, rest * new Vector3(0.9f, 0.86f, 1)).ScaleKey(0.14f, rest * new Vector3(1.05f, 1.06f, 1)).ScaleKey(0.2f, rest);
        button.AddComponent<Engine.Animation>().AddClip(squash);
        var feedback = button.AddComponent<AnimationSoundController>();
        feedback.audioController.Add(new() { audioClip = PindoraSounds.Click });
        feedback.animationController.Add(new() { animation = squash });
    }

    /// <summary>A picture child stretched over its parent's unit square, drawn at <paramref name="order"/>.</summary>
    public static GameObject Picture(GameObject parent, Sprite sprite, int order, string name = "Picture")
    {
        var face = parent.Host.CreateObject(name, parent.transform);
        var size = sprite.WorldSize;
        face.transform.localScale = new Vector3(1 / size.X, 1 / size.Y, 1);
        var r = face.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return face;
    }

    /// <summary>
    /// The menu pages' camera: <paramref name="view"/> tall in world units, fitted to the layout's
    /// <paramref name="reference"/> screen with centred bars (nothing on the pages belongs at the top of
    /// a tall phone), over the sky gradient.
    /// </summary>
    public static Camera AddMenuCamera(SceneBuilder scene, Vector2 view, Vector2 reference)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = view.Y / 2;
        cam.backgroundColor = PindoraMenuArt.SkyBottom;
        var ratio = camObject.AddComponent<CameraRatio>();
        ratio.WIDTH = reference.X;
        ratio.HEIGHT = reference.Y;
        ratio.heightKoefficient = 0.5f;
        var gradient = camObject.AddComponent<GradientBackground>();
        gradient.topColor = PindoraMenuArt.SkyTop;
        gradient.bottomColor = PindoraMenuArt.SkyBottom;
        gradient.myCamera = cam;
        return cam;
    }
}
