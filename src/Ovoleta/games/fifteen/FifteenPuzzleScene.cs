/*
 * Builds the 15-puzzle's scene in code: camera and backdrop, sounds, level store, the Game
 * component and its four panels. Build runs the helpers in order, hands what they return to Game
 * and hides three panels; from there Game.Update shows the panel of the current state, and the
 * components attached to the buttons carry out the choices. The ViewOrientation made with the
 * camera goes to each screen builder, which records in it where objects stand in landscape and in
 * portrait. Positions are world units of a 96 x 64 view.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using static Brenvik15Puzzle.FifteenTuning;

namespace Brenvik15Puzzle;

/// <summary>
/// The 15-puzzle: the main menu (pictures or numbers, the sound switch), the choice of nine board sizes,
/// the play screen with the board and its time, and the success screen with the time and the next
/// puzzle. Back leaves for the hub.
/// </summary>
public sealed class FifteenPuzzleScene : SceneDefinition
{
    public const string SceneName = "15 Puzzle";

    /// <summary>Configuration key; "off" lays the stones out unscrambled, so that a board can be seen solved (for checks of the solved look).</summary>
    public const string ScrambleKey = "fifteen-scramble";

    /// <summary>Configuration key; a board size such as "5x5" opens the scene on that board, for benchmarks.</summary>
    public const string StartKey = "fifteen-start";

    public override string Name => SceneName;

    /// <summary>
    /// The bytes are read from the assembly at first use and then kept, so LevelsText and the
    /// registered resource share one copy. The levels must be embedded under exactly the name in
    /// LevelsResource.
    /// </summary>
    private static readonly Lazy<byte[]> LevelsFile = new(() =>
    {
        using var s = typeof(FifteenPuzzleScene).Assembly.GetManifestResourceStream(LevelsResource)!;
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    });

    /// <summary>The stored levels as the app ships them.</summary>
    public static string LevelsText => GameStateXML.UTF8ByteArrayToString(LevelsFile.Value);

    public override void Build(SceneBuilder scene)
    {
        var host = scene.Host;
        // A resource already registered under this name is left in place. Play gives the board the
        // same name, and the level store loads its text through the board, so the three uses must
        // agree.
        if (!host.Resources.Exists(LevelsResource)) host.Resources.Register(LevelsResource, () => LevelsFile.Value);
        var turn = AddCamera(scene);
        var leaving = FifteenModule.Instance.AddFrame(scene);
        AddSounds(scene);
        // The level store wakes before the board, which reads the levels when it wakes.
        scene.Create<GameStateData>("GameStateData");

        // Game starts in its MainMenu state, which is why the main menu is the one panel left
        // active below.
        var game = scene.Create<Game>("Game");
        game.tableTextures = FifteenPictures.All;
        game.mainMenu = MainMenu(scene, turn);
        game.popupDifficulty = SizeChoice(scene, turn);
        var (play, table, time) = Play(scene, turn);
        game.gamePlay = play;
        game.table = table;
        game.gamePlayTimeLabel = time;
        table.isLevelConstructorEnabled = DeveloperSwitch.On(host);
        // Scrambling stays on for an unset key or any other text; the comparison is
        // case-sensitive, so "OFF" still scrambles.
        table.isShuffleEnabled = host.App.ConfigValue(ScrambleKey).Trim() != "off";
        var (success, popupTime) = Success(scene, turn);
        game.popupSuccess = success;
        game.popupTimeLabel = popupTime;
        // Game.Update switches panels only when the wanted one is inactive. With the main menu
        // already showing it would hide nothing, so the other three must start hidden or they
        // would lie over it.
        foreach (var panel in new[] { game.popupDifficulty, play, success }) panel.SetActive(false);

        // The size goes straight to the board, as a size button would set it. The play panel is
        // still hidden here, so Game's first update sees that, hides the main menu and opens the
        // board.
        if (StartSize(host.App.ConfigValue(StartKey)) is { } start)
        {
            (table.rows, table.cols) = start;
            game.state = Game.State.GamePlay;
        }

        // The arrows' canvas has to exist before it is looked up by name. MenuArrows sits on
        // Game's object, which is outside the panels, so switching screens does not turn it off.
        Ovoleta.Hub.GameListControls.Add(scene);
        game.gameObject.AddComponent<MenuArrows>().arrows = host.Find(Ovoleta.Hub.GameListControls.CanvasName);
    }

    /// <summary>The board size a text such as "4x5" names, when it is one of the nine.</summary>
    public static (int rows, int cols)? StartSize(string text)
    {
        // The nine enum values are tried in turn and their table names compared with the trimmed
        // text, so nothing is parsed: "4x5" matches at k = 7 and gives (4, 5), while "6x6" runs
        // through to null and the scene opens on the main menu.
        for (int k = 0; k < 9; k++)
            if (ButtonTableSize.Size((ButtonTableSize.TableSize)k) is { } size && ManagerData.TableName(size.rows, size.cols) == text.Trim()) return size;
        return null;
    }

    /// <summary>The design screen of the landscape arrangement; the portrait one is the same turned.</summary>
    private static readonly Vector2 Landscape = new(960, 640);

    /// <summary>Puts an object at its place in the portrait arrangement too; its place now is its landscape one.</summary>
    private static void Turn(ViewOrientation turn, GameObject go, Vector2 portrait)
    {
        // The current local position becomes the landscape place, so the object must already stand
        // there when this is called. Its depth is kept for portrait; only x and y change.
        var now = go.transform.localPosition;
        turn.landscape.objList.Add(new ViewOrientation.Placement(go, now));
        turn.portrait.objList.Add(new ViewOrientation.Placement(go, new Vector3(portrait, now.Z)));
    }

    private static ViewOrientation AddCamera(SceneBuilder scene)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        // The orthographic size is half the visible height: 32 shows 64 units. Portrait uses 48
        // with the pixel sides swapped, showing 64 x 96 units, the same view turned.
        cam.orthographicSize = View.Y / 2;
        cam.backgroundColor = FifteenPalette.SkyBottom;
        var ratio = camObject.AddComponent<CameraRatio>();
        (ratio.WIDTH, ratio.HEIGHT) = (Landscape.X, Landscape.Y);
        var turn = camObject.AddComponent<ViewOrientation>();
        turn.landscape = new ViewOrientation.Orientation { cameraSize = View.Y / 2, cameraWidth = Landscape.X, cameraHeight = Landscape.Y };
        turn.portrait = new ViewOrientation.Orientation { cameraSize = View.X / 2, cameraWidth = Landscape.Y, cameraHeight = Landscape.X };
        // At 100 x 100 units the sky covers the view's longer side of 96 in both arrangements.
        // Depth 40 puts it behind the board's parts, which lie between 0 and 2.
        var sky = Quad(scene, "Sky", null, FifteenArt.Region(FifteenArt.Sky), new Vector2(0, 0), new Vector2(100, 100), SkyOrder);
        sky.transform.position = new Vector3(0, 0, 40);
        Ovoleta.Shell.WindowBackdrop.Behind(scene, cam, sky);
        return turn;
    }

    private static void AddSounds(SceneBuilder scene)
    {
        var music = scene.Create("Music");
        // The music has a source of its own, apart from the one on the controller's object, so its
        // looping and half volume are set separately. The controller is given a reference to it
        // below.
        var loop = music.AddComponent<AudioSource>();
        loop.clip = FifteenSounds.MusicLoop;
        loop.loop = true;
        loop.volume = 0.5f;
        loop.playOnAwake = true;
        var sounds = scene.Create("Audio Controller");
        sounds.AddComponent<AudioSource>();
        var controller = sounds.AddComponent<AudioController>();
        controller.audioClips = FifteenSounds.Clips;
        controller.musicBackground = loop;
    }

    private static GameObject MainMenu(SceneBuilder scene, ViewOrientation turn)
    {
        var panel = scene.Create("MainMenu");
        Turn(turn, Label(scene, panel.transform, "Title", "15 Puzzle", new Vector2(0, 17), 11, FifteenPalette.Ink).gameObject, new Vector2(0, 28));
        Turn(turn, Label(scene, panel.transform, "Subtitle", "Slide the stones home!", new Vector2(0, 7), 4, FifteenPalette.Pink).gameObject, new Vector2(0, 18));
        var pictures = WideButton(scene, panel.transform, "Pictures", "Pictures", FifteenArt.ButtonPink, new Vector2(-16, -10));
        Turn(turn, pictures, new Vector2(0, 2));
        // Both buttons open the size choice and differ only in the mode they set, so picture and
        // number games share the screens that follow.
        pictures.AddComponent<ButtonMode>().mode = Game.Mode.Pictures;
        pictures.AddComponent<ButtonState>().state = Game.State.PopupDifficulty;
        var numbers = WideButton(scene, panel.transform, "Numbers", "Numbers", FifteenArt.ButtonBlue, new Vector2(16, -10));
        Turn(turn, numbers, new Vector2(0, -10));
        numbers.AddComponent<ButtonMode>().mode = Game.Mode.Numbers;
        numbers.AddComponent<ButtonState>().state = Game.State.PopupDifficulty;
        // A row of stones under the buttons, the last cell free, as a board's last row looks when it is solved.
        var shared = FifteenArt.Whole(FifteenArt.StoneTexture, "fifteen_menu_stone");
        // The stones read 13, 14 and 15 and stand 7.5 units apart at x = -11.25, -3.75 and 3.75;
        // the free slot follows at 11.25, so the row is centred on zero.
        for (int k = 0; k < 3; k++)
        {
            var stone = Quad(scene, "Menu Stone " + (k + 1).ToString(CultureInfo.InvariantCulture), panel.transform, shared, new Vector2(-11.25f + 7.5f * k, -25), new Vector2(6.6f, 6.6f), StoneOrder);
            stone.GetComponent<MeshFilter>()!.sharedMesh = StoneQuad.Value;
            Turn(turn, stone, new Vector2(-11.25f + 7.5f * k, -28));
            Label(scene, stone.transform, "Number", (13 + k).ToString(CultureInfo.InvariantCulture), new Vector2(0, 0.02f), NumberHeight, FifteenPalette.Cocoa).sortingOrder = NumberOrder;
        }
        Turn(turn, Quad(scene, "Menu Slot", panel.transform, FifteenArt.Region(FifteenArt.Slot), new Vector2(11.25f, -25), new Vector2(6.6f, 6.6f), CellOrder), new Vector2(11.25f, -28));
        var sound = RoundButton(scene, panel.transform, "Sound", FifteenArt.SoundOn, new Vector2(40, 25));
        Turn(turn, sound, new Vector2(24, 40));
        // A child of the button at unit size, so it covers the whole face and moves with it when
        // the screen turns.
        Quad(scene, "Sound Off", sound.transform, FifteenArt.Region(FifteenArt.SoundOff), Vector2.Zero, Vector2.One, ButtonOrder);
        sound.AddComponent<ButtonSound>();
        return panel;
    }

    private static GameObject SizeChoice(SceneBuilder scene, ViewOrientation turn)
    {
        var panel = scene.Create("PopupDifficulty");
        Turn(turn, Label(scene, panel.transform, "Title", "Choose your board", new Vector2(0, 25), 6, FifteenPalette.Ink).gameObject, new Vector2(0, 28));
        var back = RoundButton(scene, panel.transform, "Back", FifteenArt.Back, new Vector2(-40, 25));
        // At x = -40 the button would be outside the portrait view, which reaches 32 units to
        // either side, so it moves in and up. The grid of sizes spans x from -24 to 24 and y from
        // -27 to 19, which fits both views, so its buttons get no second place.
        Turn(turn, back, new Vector2(-24, 40));
        back.AddComponent<ButtonState>().state = Game.State.MainMenu;
        for (int k = 0; k < 9; k++)
        {
            // Rows grow down the grid and columns across it, an order the enum does not follow, so
            // the value is looked up by its dimensions. For k = 5 that is 4 x 5, enum value 7, at
            // (17, -4). First would throw if a pair had no enum value, so this grid and
            // ButtonTableSize.Size must change together.
            int rows = 3 + k / 3, cols = 3 + k % 3;
            var size = (ButtonTableSize.TableSize)Enumerable.Range(0, 9).First(v => ButtonTableSize.Size((ButtonTableSize.TableSize)v) == (rows, cols));
            var at = new Vector2(-17 + 17 * (k % 3), 12 - 16 * (k / 3));
            var button = MakeButton(scene, panel.transform, "Size " + ManagerData.TableName(rows, cols), FifteenArt.SizeIcon((int)size), at, new Vector2(14, 14));
            Label(scene, button.transform, "Label", rows.ToString(CultureInfo.InvariantCulture) + " x " + cols.ToString(CultureInfo.InvariantCulture), new Vector2(0, -0.3f), 0.2f, Color.white);
            // The first component writes rows and columns to the board, the second leads to the
            // play screen; a size button needs both.
            button.AddComponent<ButtonTableSize>().tableSize = size;
            button.AddComponent<ButtonState>().state = Game.State.GamePlay;
        }
        return panel;
    }

    private static (GameObject panel, Table table, TextRenderer time) Play(SceneBuilder scene, ViewOrientation turn)
    {
        var panel = scene.Create("GamePlay");
        var boardObject = scene.Create("Board", panel.transform);
        // Set before Turn, which takes this position as the landscape one.
        boardObject.transform.localPosition = new Vector3(BoardCentre, 0);
        // In portrait the board stands a little above the middle, its time and menu button under it.
        Turn(turn, boardObject, new Vector2(0, 8));
        boardObject.AddComponent<Ovoleta.Shell.PlayArea>().size = new Vector2(48, 48);
        var table = boardObject.AddComponent<Table>();
        table.xmlLevelsFile = LevelsResource;
        boardObject.AddComponent<Gestures>().gestureListener = boardObject;

        // The 52-unit size is only a start: once the board has a cell size, BoardFrame refits the
        // frame to the grid in each late update.
        var frame = Quad(scene, "Frame", boardObject.transform, FifteenArt.Region(FifteenArt.Frame), Vector2.Zero, new Vector2(52, 52), FrameOrder);
        frame.AddComponent<BoardFrame>().table = table;
        var positions = scene.Create("Positions", boardObject.transform);
        // The camera looks from z = -10 towards larger z, so depths 2, 1 and 0.5 put cells behind
        // stones and stones behind the solved picture, in agreement with the draw layers.
        positions.transform.localPosition = new Vector3(0, 0, 2);
        var stones = scene.Create("Stones", boardObject.transform);
        stones.transform.localPosition = new Vector3(0, 0, 1);
        table.positionsRoot = positions.transform;
        table.stonesRoot = stones.transform;
        // The largest board's full set is made once: 25 cells, and 24 stones because one cell
        // stays empty. A larger size would need both constants raised.
        for (int k = 0; k < Cells; k++)
            Quad(scene, "Position " + (k + 1).ToString(CultureInfo.InvariantCulture), positions.transform, FifteenArt.Region(FifteenArt.Slot), Vector2.Zero, Vector2.One, CellOrder).AddComponent<TablePos>();
        for (int k = 0; k < Stones; k++) AddStone(scene, stones.transform, k + 1);
        var picture = Quad(scene, "Picture", boardObject.transform, FifteenArt.Whole(null, "fifteen_solved_picture"), Vector2.Zero, Vector2.One, PictureOrder);
        picture.transform.localPosition = new Vector3(0, 0, 0.5f);
        picture.AddComponent<Picture>();

        // This text is a placeholder: Game's shown second starts at -1, so its first update
        // rewrites this label and the success screen's.
        var time = Label(scene, panel.transform, "Time", "Time: 0", new Vector2(28, 14), 5, FifteenPalette.Ink);
        var menu = RoundButton(scene, panel.transform, "Menu", FifteenArt.Home, new Vector2(28, -4));
        menu.AddComponent<ButtonState>().state = Game.State.MainMenu;
        // The portrait board reaches down to y = -16, so -28 leaves both clear below it.
        Turn(turn, time.gameObject, new Vector2(-10, -28));
        Turn(turn, menu, new Vector2(18, -28));
        return (panel, table, time);
    }

    private static void AddStone(SceneBuilder scene, Transform root, int number)
    {
        var stone = Quad(scene, "Stone " + number.ToString(CultureInfo.InvariantCulture), root, FifteenArt.Whole(FifteenArt.StoneTexture, "fifteen_stone"), Vector2.Zero, Vector2.One, StoneOrder);
        // A little smaller than its cell, so that the stones stand apart in picture mode too.
        stone.GetComponent<MeshFilter>()!.sharedMesh = StoneQuad.Value;
        var s = stone.AddComponent<Stone>();
        s.texture_2 = FifteenArt.SolvedTexture;
        stone.AddComponent<InputController>();
        var press = stone.AddComponent<Button>();
        // The stone's slap is its sound; a press makes none of its own.
        press.canPlaySound = false;
        press.onDownColor = press.onDragColor = FifteenPalette.Pressed;
        // The label is a child of the stone, so its height is a fraction of the stone's edge and
        // it moves along with the stone. StoneNumber looks for the stone's material on the direct
        // parent; an object put between them would break the shared fade.
        var text = Label(scene, stone.transform, "Number", number.ToString(CultureInfo.InvariantCulture), Vector2.Zero, NumberHeight, FifteenPalette.Cocoa);
        // Label gives its text the top layer, 7. Left there, the numbers would show through the
        // solved picture, which draws on layer 5 above the stones.
        text.sortingOrder = NumberOrder;
        text.transform.localPosition = new Vector3(0, 0.02f, -0.1f);
        text.gameObject.AddComponent<StoneNumber>();
    }

    private static (GameObject panel, TextRenderer time) Success(SceneBuilder scene, ViewOrientation turn)
    {
        var panel = scene.Create("PopupSuccess");
        Turn(turn, Quad(scene, "Star", panel.transform, FifteenArt.Region(FifteenArt.Star), new Vector2(0, 17), new Vector2(18, 18), ButtonOrder), new Vector2(0, 26));
        Turn(turn, Label(scene, panel.transform, "Title", "Well done!", new Vector2(0, 3), 8, FifteenPalette.Ink).gameObject, new Vector2(0, 12));
        var time = Label(scene, panel.transform, "Time", "Your Level Time: 0", new Vector2(0, -5), 4.5f, FifteenPalette.Pink);
        Turn(turn, time.gameObject, new Vector2(0, 4));
        var next = WideButton(scene, panel.transform, "Next", "Next puzzle", FifteenArt.ButtonGreen, new Vector2(-16, -18));
        // This button moves on to another picture and has no ButtonTableSize, so it does not
        // itself choose a new board size.
        var go = next.AddComponent<ButtonState>();
        go.state = Game.State.GamePlay;
        go.tableTexturesIndexInc = true;
        // No ad of its own: the board asks for one as the play screen comes.
        go.showBrenvikVideoAds = false;
        var menu = WideButton(scene, panel.transform, "Menu", "Menu", FifteenArt.ButtonPink, new Vector2(16, -18));
        menu.AddComponent<ButtonState>().state = Game.State.MainMenu;
        // In portrait the two buttons stack: 12 units between centres and a height of 9 leave a
        // gap of 3.
        Turn(turn, next, new Vector2(0, -10));
        Turn(turn, menu, new Vector2(0, -22));
        return (panel, time);
    }

    private static GameObject WideButton(SceneBuilder scene, Transform parent, string name, string text, Rect face, Vector2 at)
    {
        var button = MakeButton(scene, parent, name, face, at, new Vector2(27, 9));
        // Offset and height are fractions of the button's face, as the text is its child; it
        // therefore squashes with the button when pressed.
        Label(scene, button.transform, "Label", text, new Vector2(0, 0.02f), 0.42f, Color.white);
        return button;
    }

    private static GameObject RoundButton(SceneBuilder scene, Transform parent, string name, Rect face, Vector2 at) =>
        MakeButton(scene, parent, name, face, at, new Vector2(10, 10));

    /// <summary>A touch button: a quad of the sheet with its own touch and press, squashing a little while held.</summary>
    private static GameObject MakeButton(SceneBuilder scene, Transform parent, string name, Rect face, Vector2 at, Vector2 size)
    {
        var button = Quad(scene, name, parent, FifteenArt.Region(face), at, size, ButtonOrder);
        // These parts give touch and press feedback only. What a press does comes from the
        // components the caller adds to the returned object, such as ButtonState.
        button.AddComponent<InputController>();
        var press = button.AddComponent<Button>();
        press.canAnimate = true;
        press.animationPercentsScale = 0.9f;
        press.onDownColor = press.onDragColor = FifteenPalette.Pressed;
        return button;
    }

    private static GameObject Quad(SceneBuilder scene, string name, Transform? parent, Material material, Vector2 at, Vector2 size, int order) =>
        Ovoleta.Games.Puzzle.PuzzleSceneParts.Quad(scene, name, parent, material, at, size, order);

    /// <summary>
    /// One mesh, made at first use and shared by the board's and the menu's stones. Each edge is
    /// 0.96 of the cell, so neighbours stand 4% of a cell apart: about 0.38 units where a cell is
    /// 9.6 wide.
    /// </summary>
    private static readonly Lazy<Mesh> StoneQuad = new(() => MeshPrimitives.Quad(0.96f, 0.96f));

    /// <summary>
    /// Text goes on the top layer by default; callers that need it lower, as the stones' numbers
    /// do, set sortingOrder afterwards.
    /// </summary>
    private static TextRenderer Label(SceneBuilder scene, Transform parent, string name, string text, Vector2 at, float height, Color colour) =>
        Ovoleta.Games.Puzzle.PuzzleSceneParts.Label(scene, parent, name, text, at, height, colour, LabelOrder);
}
