using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Essentials;

/// <summary>
/// The objects every framework scene of a copy carries besides its page: the leaving controller, the
/// persistent Back-key controller, the scene tools, the menu camera and the press feedback, made once here
/// so that the entry page, the level manager and the game scenes of every copy agree on the way back.
/// </summary>
public static class FrameworkObjects<TCopy> where TCopy : IEssentialsCopy
{
    /// <summary>The object of the quit controller; the quit menu's quit button removes it by this name.</summary>
    public const string QuitControllerName = quitMenu.QuitControllerName;

    /// <summary>
    /// The scene's leaving controller. The framework's scenes take Back themselves (the entry page leaves,
    /// the quit controller steps back), so this one leaves Back alone unless told otherwise.
    /// </summary>
    public static BrenvikController AddLeaving(SceneBuilder scene, bool takesBack = false) => SceneFrame.AddShellController(scene, takesBack);

    /// <summary>
    /// The game's Back-key controller, on a root object of its own so that it can outlive the scene. The
    /// entry page, the level manager and the game are separate scenes. None in a copy that keeps none.
    /// </summary>
    public static QuitButtonControllerCore<TCopy>? AddQuitController(SceneBuilder scene, CopyKit<TCopy> kit)
    {
        if (!TCopy.Profile.HasQuitController) return null;
        var quit = kit.AddQuitController(scene.Create(QuitControllerName));
        quit.isScenesGame = true;
        quit.sceneName = TCopy.Profile.EntryPageScene;
        quit.sceneNameLevelManager = TCopy.Profile.LevelManagerScene;
        quit.activatePageInScene = PageObjects.EntryPage;
        return quit;
    }

    /// <summary>The level manager's home button back to the entry page, a round button with a house.</summary>
    public static ButtonEntryPageCore<TCopy> AddEntryPageButton(SceneBuilder scene, CopyKit<TCopy> kit, Transform page, Vector2 at, float size, Sprite house, AudioClip click)
    {
        var button = scene.Create("EntryPageButton", page);
        button.transform.localPosition = new Vector3(at, 0);
        button.transform.localScale = new Vector3(size, size, 1);
        var home = kit.AddEntryPageButton(button);
        home.sceneName = TCopy.Profile.EntryPageScene;
        PressFeedback(kit, button, click);
        Picture(button, house, 3);
        return home;
    }

    /// <summary>The level-manager scene's tool: the way back from a game ends in this scene, so the entry page shows again next time.</summary>
    public static LevelManagerToolCore<TCopy> AddLevelManagerTool(SceneBuilder scene, CopyKit<TCopy> kit, GameObject on)
    {
        var tool = kit.AddLevelManagerTool(on);
        tool.miniGameName = TCopy.Profile.MiniGameName;
        tool.fpsLimit = 60;
        tool.drawWindow = DeveloperSwitch.On(scene.Host);
        tool.isPortraitMode = scene.Host.Screen.height >= scene.Host.Screen.width;
        return tool;
    }

    /// <summary>A pop and a quick squash on every press, through the button's press message.</summary>
    public static void PressFeedback(CopyKit<TCopy> kit, GameObject button, AudioClip click)
    {
        button.AddComponent<AudioSource>();
        var rest = button.transform.localScale;
        // Over before the dispatcher's action 0.23 s after a release, so a page switched away never keeps a squashed button.
        var squash = new AnimationClip("Press", 0.2f)
            .ScaleKey(0, rest).ScaleKey(0.06f, rest * new Vector3(0.9f, 0.86f, 1)).ScaleKey(0.14f, rest * new Vector3(1.05f, 1.06f, 1)).ScaleKey(0.2f, rest);
        button.AddComponent<Engine.Animation>().AddClip(squash);
        var feedback = kit.AddPressFeedback(button);
        feedback.audioController.Add(new() { audioClip = click });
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
    public static Camera AddMenuCamera(SceneBuilder scene, CopyKit<TCopy> kit, Vector2 view, Vector2 reference, Color skyTop, Color skyBottom)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = view.Y / 2;
        cam.backgroundColor = skyBottom;
        var ratio = kit.AddCameraRatio(camObject);
        ratio.WIDTH = reference.X;
        ratio.HEIGHT = reference.Y;
        ratio.heightKoefficient = 0.5f;
        var gradient = kit.AddGradientBackground(camObject);
        gradient.topColor = skyTop;
        gradient.bottomColor = skyBottom;
        gradient.myCamera = cam;
        return cam;
    }
}
