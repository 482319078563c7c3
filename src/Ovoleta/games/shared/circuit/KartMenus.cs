/*
 * Builds two full-screen nodes on one canvas and wires their widgets to the circuit manager and
 * the player controller. Build is the entry point: it fills the stage menu, then the race menu,
 * and hands both roots to the manager. Control then runs through callbacks: stage, difficulty and
 * start go to the manager, while tilt settings and held pedals go to the player. In the other
 * direction, the manager and player receive references to texts and buttons, so both must exist
 * before Build is called.
 */
using System.Numerics;
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Shell.CanvasParts;

namespace CarRace;

/// <summary>
/// The circuit's screens on one canvas: the stage menu (title, stage arrows, difficulty, tilt steering
/// with its sensitivity, the start button and a line on the keys) and the race's texts, pedals and
/// steering buttons. The arrow keys press and release the pedals and steering buttons, as a second
/// finger would, so that throttle and steering can be held together with the keyboard.
/// </summary>
public static class KartMenus
{
    public const string CanvasName = "Circuit Canvas";
    public const string StageMenuName = "Stage Menu", RaceMenuName = "Race Menu";
    public const string StartName = "Start Race", StageDownName = "Stage Down", StageUpName = "Stage Up";
    public const string ThrottleName = "Throttle", BrakeLeftName = "Brake Left", BrakeRightName = "Brake Right";
    public const string SteerLeftName = "Steer Left", SteerRightName = "Steer Right";
    public const string KeysLine = "Keys: Up drives, Down brakes, Left and Right steer. Esc goes back.";
    public static readonly string[] Difficulties = { "Easy", "Normal", "Hard" };
    public const string LapsName = "Laps", PlaceName = "Place", CountDownName = "Count Down";
    // The right-hand pedals sit between the speedometer, whose dial the HUD draws a tenth of the screen up,
    // and the map in the top right corner of a wide screen.
    public const float Pad = 170, PedalHeight = 400;
    public static readonly Vector2 PlateSize = new(280, 150);

    public static void Build(SceneBuilder scene, CircuitManager manager, ExamplePlayerController player, string title = "Kart Circuit")
    {
        var canvas = Canvas(scene, CanvasName, 10);
        var menu = Node(canvas, StageMenuName);
        Span(menu, 0, 0, 1, 1);
        StageMenu(menu, manager, player, title);
        var race = Node(canvas, RaceMenuName);
        Span(race, 0, 0, 1, 1);
        RaceMenu(race, manager, player);
        // Only the stage menu is showing when Build returns. The race menu is filled first and
        // then switched off, so its texts and buttons are already assigned to the manager and
        // player while it is hidden.
        race.SetActive(false);
        manager.levelManagerMenu = menu;
        manager.inGameMenu = race;
    }

    private static void StageMenu(GameObject menu, CircuitManager manager, ExamplePlayerController player, string title)
    {
        var panel = Node(menu, "Panel");
        Span(panel, 0.22f, 0.08f, 0.78f, 0.94f);
        Image(panel, KartArt.Cream.WithAlpha(0.94f), 0.12f);
        Title(panel, "Title", title, 86, KartArt.Grape, 0.05f, 0.83f, 0.95f, 0.98f);

        var stage = Node(panel, "Stage Row");
        Span(stage, 0.1f, 0.62f, 0.9f, 0.82f);
        Title(stage, "Stage Label", "Stage", 52, KartArt.Ink, 0.25f, 0.55f, 0.75f, 1);
        var number = Title(stage, "Stage Number", "1", 96, KartArt.Cherry, 0.35f, 0, 0.65f, 0.62f);
        // The manager keeps this text; the "1" is only what it shows at first. The arrows below
        // pass a step of -1 or 1 and check no range themselves.
        manager.levelText = number;
        HubUi.RoundButton(stage, StageDownName, new Vector2(0.14f, 0.4f), 120, Vector2.Zero, KartArt.Grape, HubIcons.Left, () => manager.ChangeLevel(-1));
        HubUi.RoundButton(stage, StageUpName, new Vector2(0.86f, 0.4f), 120, Vector2.Zero, KartArt.Grape, HubIcons.Right, () => manager.ChangeLevel(1));

        var difficulty = Node(panel, "Difficulty");
        Span(difficulty, 0.06f, 0.49f, 0.94f, 0.6f);
        var plates = new List<UiImage>();
        for (int i = 0; i < Difficulties.Length; i++)
        {
            // A for loop has one i shared by all its lambdas, which would read 3 after the loop.
            // The copy gives each button its own index.
            int index = i;
            var b = Node(difficulty, Difficulties[i]);
            // Each plate takes a third of the row: Normal, at index 1, runs from 1/3 to 2/3. The
            // divisor is fixed, so a fourth difficulty would fall outside the row unless it
            // changes too.
            Span(b, i / 3f, 0, (i + 1) / 3f, 1, 10);
            Button(b, KartArt.Mint, 0.8f, () => { manager.SetDifficulty(index); Choose(plates, index); });
            plates.Add(b.GetComponent<UiImage>()!);
            Label(b, "Label", Difficulties[i], 40, KartArt.Ink, padding: 4);
        }
        // Paints Easy as chosen without calling SetDifficulty, so the highlight relies on the
        // manager starting at index 0.
        Choose(plates, 0);

        var tilt = Node(panel, "Tilt");
        Span(tilt, 0.06f, 0.36f, 0.94f, 0.47f);
        var toggleGo = Node(tilt, "Tilt Steering");
        Span(toggleGo, 0, 0, 0.5f, 1, 6);
        Image(toggleGo, KartArt.Lemon, 0.8f);
        var toggle = toggleGo.AddComponent<Toggle>();
        var check = Node(toggleGo, "Check");
        Span(check, 0.04f, 0.2f, 0.18f, 0.8f);
        Image(check, KartArt.Cherry, 0.5f).raycastTarget = false;
        toggle.graphic = check;
        // The label starts at 0.2 of the width, just past the check mark, which ends at 0.18.
        Label(toggleGo, "Label", "Tilt steering", 34, KartArt.Ink, padding: 4).Rect.anchorMin = new Vector2(0.2f, 0);
        toggle.onValueChanged.Add(player.SensibilityChanged);
        var sliderGo = Node(tilt, "Tilt Sensitivity");
        Span(sliderGo, 0.55f, 0.3f, 0.98f, 0.7f);
        Image(sliderGo, KartArt.Ink.WithAlpha(0.25f), 1);
        var fill = Node(sliderGo, "Fill");
        Image(fill, KartArt.Mint, 1).raycastTarget = false;
        var knob = Node(sliderGo, "Knob");
        Fixed(knob, new Vector2(0.5f, 0.5f), new Vector2(56, 56));
        Image(knob, KartArt.Grape, 1).raycastTarget = false;
        var slider = sliderGo.AddComponent<Slider>();
        slider.fillRect = fill.AddComponent<UiRect>();
        slider.handleRect = knob.GetComponent<UiRect>();
        slider.minValue = 0.25f;
        slider.maxValue = 3;
        slider.value = 1;
        // Added after the range and starting value are set, so those assignments cannot call the
        // player while the menu is being built.
        slider.onValueChanged.Add(player.OnValueChanged);
        player.slider = slider;
        player.sensibilityToggle = toggle;

        var start = Node(panel, StartName);
        Span(start, 0.25f, 0.14f, 0.75f, 0.32f);
        Button(start, KartArt.Cherry, 0.8f, manager.InitStage).key = Key.Space;
        Label(start, "Label", "Race!", 64, KartArt.Cream, padding: 4);
        Title(panel, "Keys", KeysLine, 30, KartArt.Ink, 0.05f, 0.01f, 0.95f, 0.13f);
    }

    /// <summary>
    /// Repaints the whole row, so the previous choice loses its colour without being remembered. An
    /// index outside the list would leave every plate mint.
    /// </summary>
    private static void Choose(List<UiImage> plates, int index)
    {
        for (int i = 0; i < plates.Count; i++) plates[i].color = i == index ? KartArt.Tangerine : KartArt.Mint;
    }

    /// <summary>
    /// Places a text in a rectangle given as fractions of its parent, and returns it so that a
    /// caller can keep it for later changes.
    /// </summary>
    private static UiText Title(GameObject parent, string name, string text, int size, Color color, float x0, float y0, float x1, float y1)
    {
        var go = Node(parent, name);
        Span(go, x0, y0, x1, y1);
        var t = go.AddComponent<UiText>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        return t;
    }

    private static void RaceMenu(GameObject race, CircuitManager manager, ExamplePlayerController player)
    {
        // Offsets run from the top left corner to the plate's middle: 30 + 280 / 2 = 170 across
        // and -30 - 150 / 2 = -105 down, leaving a margin of 30 on both sides.
        manager.lapText = Plate(race, LapsName, new Vector2(0, 1), new Vector2(30 + PlateSize.X / 2, -30 - PlateSize.Y / 2));
        // One plate lower: the middle is at -50 - 225 = -275, so the top edge is at -200, 20 below
        // the lap plate's bottom edge at -180. Changing PlateSize keeps that gap.
        manager.placeText = Plate(race, PlaceName, new Vector2(0, 1), new Vector2(30 + PlateSize.X / 2, -50 - PlateSize.Y * 1.5f));
        manager.placeText.text = "Place:\n-";
        var count = Node(race, CountDownName);
        // A box of its own size in the middle: clear of the plates, the map and the pedals in either orientation.
        Fixed(count, new Vector2(0.5f, 0.62f), new Vector2(400, 200));
        var text = count.AddComponent<UiText>();
        text.fontSize = 150;
        text.color = KartArt.Lemon;
        manager.countDown = text;

        // With a Pad of 170 the two steering buttons cover 45 to 215 and 245 to 415 across, 30
        // apart. Releasing either one calls the same ResetSteering.
        player.leftSteeringButton = Pedal(race, SteerLeftName, new Vector2(0, 0), new Vector2(130, 150), HubIcons.Left, KartArt.Grape, Key.Left, player.LeftSteering, player.ResetSteering);
        player.rightSteeringButton = Pedal(race, SteerRightName, new Vector2(0, 0), new Vector2(330, 150), HubIcons.Right, KartArt.Grape, Key.Right, player.RightSteering, player.ResetSteering);
        // Takes the same spot as Steer Left, so only one of the two can be usefully shown at a
        // time. The player is given both objects, along with the other steering button and brake.
        player.breakLeftButton = Pedal(race, BrakeLeftName, new Vector2(0, 0), new Vector2(130, 150), KartArt.BrakePicture, null, Key.Down, player.Brake, player.decelerate);
        player.breakRightButton = Pedal(race, BrakeRightName, new Vector2(1, 0), new Vector2(-300, PedalHeight), KartArt.BrakePicture, null, Key.Down, player.Brake, player.decelerate);
        // Measured from the right edge, the throttle covers -195 to -25 and the right brake -385
        // to -215. Letting go of the throttle calls decelerate, just as letting go of a brake
        // does.
        Pedal(race, ThrottleName, new Vector2(1, 0), new Vector2(-110, PedalHeight), KartArt.ThrottlePicture, null, Key.Up, player.Throttle, player.decelerate);
    }

    /// <summary>
    /// Returns the text inside the plate, not the plate, because callers only rewrite the words.
    /// The backing ignores raycasts.
    /// </summary>
    private static UiText Plate(GameObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var plate = Node(parent, name);
        Fixed(plate, anchor, PlateSize, offset);
        Image(plate, KartArt.Ink.WithAlpha(0.6f), 0.3f).raycastTarget = false;
        var t = Label(plate, "Text", "", 52, KartArt.Cream, padding: 6);
        return t;
    }

    /// <summary>A button held down: press and release call their handlers, and a key works it too.</summary>
    private static GameObject Pedal(GameObject parent, string name, Vector2 anchor, Vector2 offset, Texture icon, Color? plate,
        Key key, Action press, Action release)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, new Vector2(Pad, Pad), offset);
        UiImage image;
        // With a plate colour, the icon is drawn at 0.6 over a coloured disc; with null, the
        // picture itself is the button's face. Either way, image is what the button uses as its
        // target graphic.
        if (plate is { } p)
        {
            image = Image(go, p, 1);
            Icon(go, "Icon", icon, 0.6f);
        }
        else image = Image(go, Color.white, texture: icon);
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.key = key;
        // Press and release are separate events, not one click, so the handlers mark the start and
        // end of a hold.
        button.onPress.Add(press);
        button.onRelease.Add(release);
        return go;
    }
}
