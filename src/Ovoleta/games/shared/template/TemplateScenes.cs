using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace RazaridozeGame;

/// <summary>
/// What the two template games build alike: the camera, the music and the sound source, the menu, the game
/// canvas with its score, the pause button and the pause and game-over layers, and the canvas parts they
/// are made of (chunky rounded buttons and outlined labels). Each game builds its own backdrop, pieces and
/// top row between these calls, with its parts and colours coming from <typeparamref name="TParts"/>.
/// </summary>
public static class TemplateScenes<TTwin, TParts> where TTwin : ITemplateTwin where TParts : ITemplateParts<TTwin>
{
    /// <summary>The music object's name: the sound switch finds the music by it.</summary>
    public const string MusicName = "MusicSource";

    private const int PromptSize = 40;

    public static Camera AddCamera(SceneBuilder scene, Vector3 at, float size)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = at;
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = size;
        cam.farClipPlane = 100;
        cam.backgroundColor = TParts.Sky;
        return cam;
    }

    /// <summary>The looping music at the stored volume, with the keeper that carries it across the game's scenes.</summary>
    public static void AddMusic(SceneBuilder scene)
    {
        var music = scene.Create(MusicName);
        music.tag = "Music";
        var source = music.AddComponent<AudioSource>();
        source.clip = TParts.Music;
        source.loop = true;
        source.playOnAwake = true;
        source.volume = scene.Host.Settings.GetFloat("SoundVolume", 1);
        music.AddComponent(TParts.MusicKeeper());
    }

    /// <summary>
    /// The menu over the game's backdrop: the sound source and the music, the game's name in the band
    /// <paramref name="titleBottom"/>-<paramref name="titleTop"/>, PLAY (or Space) through the loader into
    /// <paramref name="gameScene"/>, the music switch and the prompt above PLAY in the platform's words.
    /// <paramref name="underTitle"/> adds what the game shows under its name, <paramref name="moreButtons"/>
    /// the game's own buttons beside the switch. With <paramref name="promptUnderTitle"/> the prompt stands just
    /// under the title's band instead, for a menu whose picture fills the middle of the screen. Returns the menu's canvas.
    /// </summary>
    public static GameObject AddMenu(SceneBuilder scene, string title, float titleBottom, float titleTop, string gameScene, Vector2 soundOffset,
        Action<GameObject>? underTitle = null, Action<GameObject>? moreButtons = null, bool promptUnderTitle = false)
    {
        scene.Create("Sounds").AddComponent<AudioSource>();
        AddMusic(scene);

        var canvas = Canvas(scene, "Menu Canvas", 10);
        Title(canvas, "Title", title, 150, TParts.Accent, 0.05f, titleBottom, 0.95f, titleTop);
        underTitle?.Invoke(canvas);
        var loader = Add(Node(canvas, "Loader"), TParts.Loader());
        loader.levelName = gameScene;
        loader.loadDelay = 0.3f;
        var play = TextButton(canvas, "Play", "PLAY", new Vector2(0.5f, 0.42f), new Vector2(420, 150), Vector2.Zero, TParts.Button, loader.LoadLevel, 80);
        play.key = Key.Space;
        Add(scene.Create("Select Button"), TParts.Selected()).selectedButton = play.gameObject;

        var sound = TextButton(canvas, "Sound", "SOUND", new Vector2(0.5f, 0.42f), new Vector2(250, 100), soundOffset, TParts.ButtonDark, () => { }, 44);
        var soundSwitch = Add(sound.gameObject, TParts.SoundSwitch());
        soundSwitch.soundObjectTag = MusicName;
        sound.onClick.Clear();
        sound.onClick.Add(soundSwitch.ToggleSound);
        moreButtons?.Invoke(canvas);
        Prompt(canvas, play, promptUnderTitle ? titleBottom : null, label =>
        {
            var byPlatform = Add(label, TParts.ByPlatform());
            byPlatform.mobileText = "TAP PLAY TO START";
            byPlatform.computerText = "CLICK PLAY OR PRESS SPACE";
        });
        return canvas;
    }

    /// <summary>The object the game's controller goes on: the sounds of the game's events play from it.</summary>
    public static GameObject AddControllerObject(SceneBuilder scene)
    {
        var controllerObject = scene.Create("Game Controller");
        controllerObject.tag = "GameController";
        controllerObject.AddComponent<AudioSource>();
        return controllerObject;
    }

    /// <summary>The game canvas, its game layer and the score in the top left corner.</summary>
    public static (GameObject Canvas, GameObject Game, UiText Score) AddGameCanvas(SceneBuilder scene)
    {
        var canvas = Canvas(scene, "Game Canvas", 10);
        var game = Layer(canvas, "Game Layer");
        var scoreBox = Node(game, "Score");
        Fixed(scoreBox, new Vector2(0, 1), new Vector2(TopRowSlot.ScoreWidth, 110), new Vector2(TopRowSlot.Margin + TopRowSlot.ScoreWidth / 2, -75));
        Image(scoreBox, TParts.Panel, 0.5f).raycastTarget = false;
        scoreBox.AddComponent<Ovoleta.Shell.ScreenReadout>();
        return (canvas, game, Label(scoreBox, "Text", "0", 64, Color.white));
    }

    /// <summary>The pause button in the top right corner of the game layer.</summary>
    public static Button AddPauseButton(GameObject game, Action pause)
        => TextButton(game, "Pause Button", "II", new Vector2(1, 1), new Vector2(TopRowSlot.PauseWidth, TopRowSlot.PauseWidth),
            new Vector2(-TopRowSlot.Margin - TopRowSlot.PauseWidth / 2, -75), TParts.ButtonDark, pause, 56);

    /// <summary>
    /// A readout of the top row between the score (or <paramref name="after"/>, the right edge of the piece
    /// before it) and the pause button, fitted to the canvas's width as the window's shape changes.
    /// </summary>
    public static TopRowSlot FitTopRow(GameObject piece, float width, float minWidth, float after = TopRowSlot.ScoreRight, float drop = 120)
    {
        piece.AddComponent<Ovoleta.Shell.ScreenReadout>();
        var slot = piece.AddComponent<TopRowSlot>();
        (slot.width, slot.minWidth, slot.left, slot.drop) = (width, minWidth, after, drop);
        slot.Fit();
        return slot;
    }

    /// <summary>PAUSED over the dimmed game: PLAY ON (or Space) and MENU.</summary>
    public static GameObject AddPauseLayer(GameObject canvas, Action resume, Action menu)
    {
        var paused = Layer(canvas, "Pause Layer", TParts.Dim.WithAlpha(170 / 255f));
        Title(paused, "Title", "PAUSED", 130, Color.white, 0, 0.62f, 1, 0.82f);
        TextButton(paused, "Resume", "PLAY ON", new Vector2(0.5f, 0.45f), new Vector2(420, 130), Vector2.Zero, TParts.Button, resume, 64).key = Key.Space;
        TextButton(paused, "Menu", "MENU", new Vector2(0.5f, 0.45f), new Vector2(300, 100), new Vector2(0, -160), TParts.ButtonDark, menu, 48);
        return paused;
    }

    /// <summary>GAME OVER over the dimmed game: the score and the high score the controller writes, AGAIN and MENU.</summary>
    public static (GameObject Layer, Button Again) AddGameOverLayer(GameObject canvas, Action again, Action menu)
    {
        var over = Layer(canvas, "Game Over Layer", TParts.Dim.WithAlpha(190 / 255f));
        Title(over, "Title", "GAME OVER", 130, TParts.Accent, 0, 0.7f, 1, 0.88f);
        Span(Label(over, "TextScore", "SCORE 0", 72, Color.white).gameObject, 0, 0.56f, 1, 0.68f);
        Span(Label(over, "TextHighScore", "HIGH SCORE 0", 56, TParts.Cream).gameObject, 0, 0.47f, 1, 0.56f);
        var button = TextButton(over, "Again", "AGAIN", new Vector2(0.5f, 0.33f), new Vector2(380, 130), Vector2.Zero, TParts.Button, again, 64);
        TextButton(over, "Menu", "MENU", new Vector2(0.5f, 0.33f), new Vector2(300, 100), new Vector2(0, -160), TParts.ButtonDark, menu, 48);
        return (over, button);
    }

    /// <summary>A layer over the whole canvas, dimmed with <paramref name="dim"/> where given.</summary>
    public static GameObject Layer(GameObject canvas, string name, Color? dim = null)
    {
        var go = Node(canvas, name);
        Span(go, 0, 0, 1, 1);
        if (dim is { } c) Image(go, c);
        return go;
    }

    public static Button TextButton(GameObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, Color plate, Action onClick, int fontSize = 56)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, size, offset);
        var button = Button(go, plate, 0.5f, onClick);
        var shine = Node(go, "Shine");
        Span(shine, 0.08f, 0.62f, 0.92f, 0.9f);
        Image(shine, Color.Rgb(255, 255, 255, 60), 1).raycastTarget = false;
        Label(go, "Label", text, fontSize, Color.white, padding: 6);
        return button;
    }

    /// <summary>A line over its ink shadow in the share (x0, y0)-(x1, y1) of the parent; returns the face.</summary>
    public static UiText Title(GameObject parent, string name, string text, int fontSize, Color color, float x0, float y0, float x1, float y1)
    {
        var box = Node(parent, name);
        Span(box, x0, y0, x1, y1);
        var shadow = Label(box, "Shadow", text, fontSize, TParts.Ink, padding: 0);
        shadow.GetComponent<UiRect>()!.anchoredPosition = new Vector2(4, -6);
        return Label(box, "Text", text, fontSize, color, padding: 0);
    }

    /// <summary>
    /// The start prompt in a band just above the play button, placed from the button rather than from the
    /// screen's height so that no window shape slides the two together, or hung from the bottom of the
    /// title's band at <paramref name="under"/>. The platform's words go into the shadow as well as the
    /// face: a face without its shadow is cream on the pale field and hard to read.
    /// </summary>
    private static void Prompt(GameObject parent, Button play, float? under, Action<GameObject> byPlatform)
    {
        var playRect = play.GetComponent<UiRect>()!;
        var box = Node(parent, "Prompt");
        const float Gap = 14, Height = 56;
        if (under is { } y) Fixed(box, new Vector2(0.5f, y), new Vector2(900, Height), new Vector2(0, -Gap - Height / 2));
        else Fixed(box, playRect.anchorMin, new Vector2(900, Height), playRect.anchoredPosition + new Vector2(0, playRect.sizeDelta.Y / 2 + Gap + Height / 2));
        var shadow = Label(box, "Shadow", "", PromptSize, TParts.Ink, padding: 0);
        shadow.GetComponent<UiRect>()!.anchoredPosition = new Vector2(3, -4);
        var face = Label(box, "Text", "", PromptSize, TParts.Cream, padding: 0);
        byPlatform(shadow.gameObject);
        byPlatform(face.gameObject);
    }

    private static T Add<T>(GameObject go, T component) where T : Component => (T)go.AddComponent(component);
}
