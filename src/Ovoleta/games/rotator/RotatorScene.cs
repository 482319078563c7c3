using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;
using Pic = Ovoleta.Games.Casual.Rotator.RotatorArt.Pic;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>
/// The turning-circle game: the circle with its centre and turning border, the queue of numbered dots,
/// the game view's buttons and folding column, and the intro menu over it all. Back leaves for the hub.
/// </summary>
public sealed class RotatorScene : SceneDefinition
{
    public const string SceneName = "Rotator";
    /// <summary>Orthographic size of the camera, world units: half the view's height, kept from level to level.</summary>
    public const float ViewSize = 20;
    /// <summary>Radius of a dot's collider, world units: twenty dots fit round the smallest circle of a portrait view.</summary>
    public const float DotRadius = 0.24f;
    /// <summary>Height of a queued dot's number, world units.</summary>
    public const float NumberSize = 0.56f;
    /// <summary>Side of a round button and of a cell of the column, canvas units.</summary>
    public const float ButtonSize = 72;
    /// <summary>
    /// Pitch of the settings column's cells, canvas units, as large as its folded spacing: folded, every
    /// button lies exactly under the settings button and none peeks out below it.
    /// </summary>
    public const float CellSize = -RotatorCanvasManager.FoldedSpacing;
    /// <summary>Side of the column's buttons, canvas units: larger than their cell, smaller than the open pitch.</summary>
    public const float ColumnButtonSize = 52;
    /// <summary>Distance of the top row's centres from the screen's top, canvas units, the settings button's too.</summary>
    public const float TopRowY = 44;
    /// <summary>Width of the plate under the level text, canvas units: "Level 1200 / 1200" with room at its round ends.</summary>
    public const float LevelPlateWidth = 360;
    /// <summary>Distance of the column's centre line from the screen's right edge, canvas units.</summary>
    public const float ColumnX = 48;
    /// <summary>Where the unlock button's top-left corner sits from the screen's top-left, canvas units.</summary>
    public static readonly Vector2 UnlockCorner = new(20, 8);

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var host = scene.Host;
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 2, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = ViewSize;
        cam.backgroundColor = RotatorPalette.Background;
        camObject.AddComponent<SetCameraColor>();
        var music = camObject.AddComponent<AudioSource>();
        music.clip = RotatorSounds.MusicLoop;
        music.loop = true;
        music.volume = 0.45f;

        RotatorModule.Instance.AddFrame(scene);
        scene.Create<RotatorConstant>("Constant");
        scene.Create<RotatorLevelManager>("LevelManager").FillTable();

        var circle = scene.Create("Circle");
        var centre = scene.Create("SpriteCircleCenter", circle.transform);
        var centreSprite = centre.AddComponent<SpriteRenderer>();
        centreSprite.sprite = RotatorArt.Sheet.Sprite(Pic.Centre, 40);
        centreSprite.sortingOrder = 5;
        var number = scene.Create("LevelNumber", centre.transform).AddComponent<TextRenderer>();
        number.characterSize = 1.2f;
        number.color = RotatorPalette.Ink;
        number.sortingOrder = 6;
        scene.Create("Border", circle.transform);

        var game = scene.Create<RotatorGameManager>("GameManager");
        game.DotTemplate = DotTemplate();
        game.sound_beep = SoundTemplate("sound_beep", RotatorSounds.Beep);
        game.sound_fail = SoundTemplate("sound_fail", RotatorSounds.Fail);
        game.sound_success = SoundTemplate("sound_success", RotatorSounds.Success);

        var canvasObject = Canvas(scene, "Canvas", 10);
        var canvas = scene.Create<RotatorCanvasManager>("CanvasManager");
        var top = Node(canvasObject, "Top");
        Span(top, 0, 0, 1, 1);
        // The camera's colour flashes green on a win and red on a failure, on which the yellow letters
        // blur: they stand on a plate of the sky's own colour, unseen until the sky changes.
        var plate = Node(top, "LevelPlate");
        Fixed(plate, new Vector2(0.5f, 1), new Vector2(LevelPlateWidth, 60), new Vector2(0, -TopRowY));
        Image(plate, RotatorPalette.Ink, 1).raycastTarget = false;
        var levelText = Label(top, "LevelText", "Level 1 / 1200", 40, RotatorPalette.Dot, padding: 0);
        Fixed(levelText.gameObject, new Vector2(0.5f, 1), new Vector2(360, 60), new Vector2(0, -TopRowY));
        canvas.m_levelText = levelText;
        canvas.buttonLastLevel = Round(top, "ButtonPreviousLevel", Pic.Previous, RotatorPalette.Plate, new Vector2(0.5f, 1), new Vector2(-230, -TopRowY));
        canvas.buttonNextLevel = Round(top, "ButtonNextLevel", Pic.Next, RotatorPalette.Plate, new Vector2(0.5f, 1), new Vector2(230, -TopRowY));
        canvas.buttonUnlock = Round(top, "ButtonUnlock", Pic.Lock, RotatorPalette.PlateGreen, new Vector2(0, 1), new Vector2(UnlockCorner.X, -UnlockCorner.Y));
        // It grows in and pulses to half as large again from its corner, away from the screen's: about its
        // centre the pulse would run off the top and the left edge.
        canvas.buttonUnlock.gameObject.GetComponent<UiRect>()!.pivot = new Vector2(0, 1);

        // The column: laid out from its last child, so that the settings button, its last, sits on top.
        var column = Node(canvasObject, "Settings Column");
        var columnRect = column.AddComponent<UiRect>();
        columnRect.anchorMin = columnRect.anchorMax = new Vector2(1, 1);
        columnRect.pivot = new Vector2(0.5f, 1);
        columnRect.sizeDelta = new Vector2(CellSize, CellSize);
        columnRect.anchoredPosition = new Vector2(-ColumnX, -(TopRowY - CellSize / 2));
        var grid = column.AddComponent<GridLayout>();
        (grid.cellSize, grid.childSize, grid.columns, grid.padding, grid.fromLast) =
            (new Vector2(CellSize, CellSize), new Vector2(ColumnButtonSize, ColumnButtonSize), 1, 0, true);
        canvas.buttonOpenIntro = Round(column, "ButtonOpenIntro", Pic.Home, RotatorPalette.PlateBlue, default, default);
        canvas.buttonSound = Round(column, "ButtonSound", Pic.SoundOn, RotatorPalette.PlateBlue, default, default);
        Icon(canvas.buttonSound.gameObject, "Off", RotatorArt.Sheet.Texture, Pic.SoundOff);
        canvas.buttonMoreGames = Round(column, "ButtonMoreGames", Pic.More, RotatorPalette.PlateBlue, default, default);
        canvas.buttonShare = Round(column, "ButtonShare", Pic.Share, RotatorPalette.PlateBlue, default, default);
        canvas.buttonRate = Round(column, "ButtonRate", Pic.Star, RotatorPalette.PlateBlue, default, default);
        canvas.buttonLeaderboard = Round(column, "ButtonLeaderboard", Pic.Bars, RotatorPalette.PlateBlue, default, default);
        canvas.buttonLike = Round(column, "ButtonLike", Pic.Heart, RotatorPalette.PlateBlue, default, default);
        canvas.buttonSetting = Round(column, "ButtonSetting", Pic.Gear, RotatorPalette.Plate, default, default);

        canvas.IntroMenuGO = Intro(scene, canvas);
        var (previous, next) = Ovoleta.Hub.GameListControls.Add(scene, "", 110);
        canvas.IntroMenuGO.AddComponent<Ovoleta.Hub.ArrowsWithIntro>().arrows = previous.transform.parent!.gameObject;
        if (RotatorAutoPlay.Pace(host.App.ConfigValue(RotatorAutoPlay.ConfigKey)) is { } pace)
            scene.Create<RotatorAutoPlay>("AutoPlay").interval = pace;
    }

    private static GameObject Intro(SceneBuilder scene, RotatorCanvasManager canvas)
    {
        var intro = Canvas(scene, "IntroMenu", 100);
        intro.AddComponent<CanvasGroup>();
        var back = Node(intro, "Background");
        Span(back, 0, 0, 1, 1);
        // Opaque: the game view's level text and queue would otherwise show through, dark on dark.
        Image(back, RotatorPalette.Background);
        var container = Node(intro, "Container");
        Span(container, 0, 0, 1, 1);
        Label(container, "Title", "Rotator", 120, RotatorPalette.Dot).gameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.78f), new Vector2(800, 170));
        Label(container, "Subtitle", "Shoot every dot onto the turning circle!", 38, RotatorPalette.Panel).gameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.64f), new Vector2(900, 70));
        var play = Round(container, "ButtonPlay", Pic.Play, RotatorPalette.PlateGreen, new Vector2(0.5f, 0.4f), Vector2.Zero, 200);
        play.gameObject.AddComponent<RotateIntroButtons>();
        canvas.buttonPlayIntro = play;
        var row = new (string name, Pic pic)[] { ("ButtonLike", Pic.Heart), ("ButtonLeaderboard", Pic.Bars), ("ButtonRate", Pic.Star), ("ButtonShare", Pic.Share), ("ButtonMoreGames", Pic.More) };
        var buttons = new Button[row.Length];
        for (int i = 0; i < row.Length; i++)
            buttons[i] = Round(container, row[i].name, row[i].pic, RotatorPalette.PlateBlue, new Vector2(0.5f, 0.14f), new Vector2(-300 + i * 120, 0), 96);
        (canvas.buttonLikeIntro, canvas.buttonLeaderboardIntro, canvas.buttonRateIntro, canvas.buttonShareIntro, canvas.buttonMoreGamesIntro) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        // Child 0 is the plate's shine; child 1 the "on" picture, child 2 the "off" one.
        var sound = Round(container, "ButtonSound", Pic.SoundOn, RotatorPalette.PlateBlue, new Vector2(0.5f, 0.14f), new Vector2(300, 0), 96, shineFirst: true);
        Icon(sound.gameObject, "Off", RotatorArt.Sheet.Texture, Pic.SoundOff);
        canvas.buttonSoundIntro = sound;
        var hidder = Node(intro, "PanelHidder");
        Span(hidder, 0, 0, 1, 1);
        Image(hidder, RotatorPalette.Panel);
        intro.AddComponent<IntroMenu>();
        return intro;
    }

    private static Button Round(GameObject parent, string name, Pic icon, Color plate, Vector2 anchor, Vector2 offset, float size = ButtonSize, bool shineFirst = false)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, new Vector2(size, size), offset);
        var image = go.AddComponent<UiImage>();
        image.sprite = RotatorArt.Sheet.Sprite(Pic.Plate, 100);
        image.color = plate;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        if (shineFirst)
        {
            var shine = Node(go, "Shine");
            Span(shine, 0.25f, 0.6f, 0.75f, 0.8f);
            Image(shine, Color.white.WithAlpha(0.3f), 1).raycastTarget = false;
        }
        Icon(go, "Icon", RotatorArt.Sheet.Texture, icon);
        return button;
    }

    private static void Icon(GameObject parent, string name, Texture sheet, Pic pic)
    {
        var go = Node(parent, name);
        Span(go, 0.15f, 0.15f, 0.85f, 0.85f);
        var image = go.AddComponent<UiImage>();
        image.sprite = RotatorArt.Sheet.Sprite(pic, 100);
        image.raycastTarget = false;
    }

    /// <summary>The dot: its picture, its line towards the centre, its number and its trigger collider; the name holds "Dot".</summary>
    public static ObjectTemplate DotTemplate() => new("Dot", go =>
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = RotatorArt.Sheet.Sprite(Pic.Dot, 160);
        sprite.sortingOrder = 3;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = DotRadius;
        collider.isTrigger = true;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0;
        var line = go.Host.CreateObject("Line", go.transform);
        line.transform.localEulerAngles = new Vector3(0, 0, 90);
        var lineSprite = line.AddComponent<SpriteRenderer>();
        lineSprite.sprite = RotatorArt.Line;
        lineSprite.sortingOrder = 1;
        var num = go.Host.CreateObject("Num", go.transform);
        num.transform.localPosition = new Vector3(0, 0, -0.1f);
        var text = num.AddComponent<TextRenderer>();
        // Twelve pixels and more in a portrait phone's window, and two digits still fit inside the dot.
        text.characterSize = NumberSize;
        text.color = RotatorPalette.Ink;
        text.sortingOrder = 4;
        var dot = go.AddComponent<DotManager>();
        (dot.line, dot.DotSprite, dot.textNum) = (line, sprite, text);
    });

    private static ObjectTemplate SoundTemplate(string name, AudioClip clip) => new(name, go =>
    {
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        go.AddComponent<DesatcivateSound>();
    });
}
