using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// What every screen of the game is built on: the camera over the sky, the app's controller and banner
/// decision, the persistent sound canvas, the handlers, the Back key, and a canvas with the game's
/// plates, round buttons, titles, the dark overlay and the yes/no dialogs.
/// </summary>
internal static class ConnectDotsUi
{
    public const string SoundCanvasName = "GeneralCanvas", CanvasName = "Canvas", BackName = "Back Button";
    public const float MusicVolume = 0.5f, EffectsVolume = 0.8f;
    /// <summary>Canvas units from a side to where a top line may begin: the corner buttons reach 150 in, and a gap.</summary>
    public const float BesideCorner = 180;

    public sealed record Screen(GameObject Canvas, UIEvents Events, EscapeEvent Escape, Camera Camera);

    /// <summary>The parts of every screen; <paramref name="back"/> is the screen the Back key opens ("" for none).</summary>
    public static Screen Base(SceneBuilder scene, string back, bool escapeLeavesForHub = false)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = 5;
        cam.backgroundColor = ConnectDotsArt.Sky;
        camObject.AddComponent<ShapeCamera>();
        var sky = scene.Create("Sky", camObject.transform);
        sky.transform.localPosition = new Vector3(0, 0, 30);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Sky);
        skyRenderer.sortingOrder = -10;
        sky.AddComponent<FillView>();

        ConnectDotsModule.Instance.AddFrame(scene, takesBack: escapeLeavesForHub);
        SoundCanvas(scene);
        var events = scene.Create<UIEvents>("UIEvents");
        var escape = scene.Create<EscapeEvent>("EscapeEvent");
        escape.sceneName = back;
        var canvas = Canvas(scene, CanvasName, 10);
        return new Screen(canvas, events, escape, cam);
    }

    /// <summary>The music, effects and full-volume sources; the live canvas of an earlier screen makes this one remove itself.</summary>
    private static void SoundCanvas(SceneBuilder scene)
    {
        var go = scene.Create(SoundCanvasName);
        var music = go.AddComponent<AudioSource>();
        music.clip = ConnectDotsSounds.MusicLoop;
        music.loop = true;
        music.volume = MusicVolume;
        go.AddComponent<AudioSource>().volume = EffectsVolume;
        go.AddComponent<AudioSource>().volume = 1;
        go.AddComponent<GeneralCanvas>().lazerSound = ConnectDotsSounds.Button;
    }

    public static UiText Title(GameObject parent, string name, string text, int size, float x0, float y0, float x1, float y1) =>
        Ovoleta.Hub.HubUi.Title(parent, name, text, size, ConnectDotsArt.Cream, x0, y0, x1, y1);

    /// <summary>A wide glossy plate with a label.</summary>
    public static GameObject PlateButton(GameObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Action onClick, Color? tint = null)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, size, offset);
        var image = go.AddComponent<UiImage>();
        image.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Plate);
        image.color = tint ?? ConnectDotsArt.Tangerine;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.Add(onClick);
        Label(go, "Label", label, (int)(size.Y * 0.36f), Color.white, padding: 6);
        return go;
    }

    /// <summary>A round button with one of the hub's white symbols.</summary>
    public static GameObject RoundButton(GameObject parent, string name, Vector2 anchor, float size, Vector2 offset, Texture icon, Action onClick, Color? plate = null) =>
        Ovoleta.Hub.HubUi.RoundButton(parent, name, anchor, size, offset, plate ?? ConnectDotsArt.Grape, icon, onClick);

    /// <summary>The round back button at the top left: the same as the Back key.</summary>
    public static void BackButton(Screen s) =>
        RoundButton(s.Canvas, BackName, new Vector2(0, 1), 120, new Vector2(90, -90), Ovoleta.Hub.HubIcons.Left, s.Escape.OnClick);

    /// <summary>The dark overlay behind dialogs, registered as "BlackArea".</summary>
    public static GameObject Overlay(GameObject canvas)
    {
        var go = Node(canvas, "BlackArea");
        Span(go, 0, 0, 1, 1);
        Image(go, Color.Rgb(30, 10, 50).WithAlpha(0.6f));
        // The dim covers the whole screen as it fades: its pose rides on a child that shows nothing.
        var pose = Node(go, "Pose");
        Motion.Popup(go, "Running", hideBool: "Running", posePath: pose.name);
        go.AddComponent<UiPose>().source = pose.transform;
        go.AddComponent<BlackArea>();
        return go;
    }

    /// <summary>A yes/no dialog: the question, and "YesButton" and "NoButton" that hand themselves to <paramref name="answer"/>.</summary>
    public static ConfirmDialog Dialog(GameObject canvas, string name, string question, Action<GameObject> answer)
    {
        var go = Node(canvas, name);
        Fixed(go, new Vector2(0.5f, 0.5f), new Vector2(700, 440));
        var plate = go.AddComponent<UiImage>();
        plate.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Dialog);
        var text = Label(go, "Question", question, 54, ConnectDotsArt.Ink, padding: 40);
        text.Rect.anchorMin = new Vector2(0, 0.42f);
        var yes = PlateButton(go, UIEvents.YesButton, "Yes", new Vector2(0.28f, 0.2f), new Vector2(260, 130), Vector2.Zero, () => { }, ConnectDotsArt.Mint);
        var no = PlateButton(go, UIEvents.NoButton, "No", new Vector2(0.72f, 0.2f), new Vector2(260, 130), Vector2.Zero, () => { });
        yes.GetComponent<Button>()!.onClick.Add(() => answer(yes));
        no.GetComponent<Button>()!.onClick.Add(() => answer(no));
        Motion.Popup(go, "On", hideTrigger: "Off");
        go.AddComponent<UiPose>();
        var dialog = go.AddComponent<ConfirmDialog>();
        dialog.message = text;
        return dialog;
    }
}
