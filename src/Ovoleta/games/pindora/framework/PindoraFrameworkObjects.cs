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
    public const string QuitControllerName = FrameworkObjects<PindoraCopy>.QuitControllerName;

    /// <inheritdoc cref="FrameworkObjects{TCopy}.AddLeaving"/>
    public static BrenvikController AddLeaving(SceneBuilder scene, bool takesBack = false) => FrameworkObjects<PindoraCopy>.AddLeaving(scene, takesBack);

    /// <inheritdoc cref="FrameworkObjects{TCopy}.AddQuitController"/>
    public static QuitButtonController AddQuitController(SceneBuilder scene) => (QuitButtonController)FrameworkObjects<PindoraCopy>.AddQuitController(scene, PindoraKit.Instance)!;

    /// <summary>
    /// What a Pindora game scene needs of the framework besides the frame's objects: the quit controller
    /// (one that survived from the level manager stays, this one then removes itself) and the scene tool.
    /// </summary>
    public static void AddToGameScene(SceneBuilder scene)
    {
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
    public static void PressFeedback(GameObject button) => FrameworkObjects<PindoraCopy>.PressFeedback(PindoraKit.Instance, button, PindoraSounds.Click);

    /// <summary>A picture child stretched over its parent's unit square, drawn at <paramref name="order"/>.</summary>
    public static GameObject Picture(GameObject parent, Sprite sprite, int order, string name = "Picture") => FrameworkObjects<PindoraCopy>.Picture(parent, sprite, order, name);

    /// <summary>The menu pages' camera over the sky gradient, fitted to the layout's reference screen.</summary>
    public static Camera AddMenuCamera(SceneBuilder scene, Vector2 view, Vector2 reference)
        => FrameworkObjects<PindoraCopy>.AddMenuCamera(scene, PindoraKit.Instance, view, reference, PindoraMenuArt.SkyTop, PindoraMenuArt.SkyBottom);
}
