/*
 * Builds the canvas in code and wires it to the game: Build creates the counters, hint, buttons
 * and game-over panel, and stores the labels and objects that change during play in fields of the
 * player control and the shooter. The buttons call back into those same two instances on press and
 * release. Whether a shooter is passed decides between the flyer's layout and the racer's. The
 * small components after it run on their own each frame or on enabling, and share no state with
 * the canvas beyond the objects and the control they are given.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;
using Pic = Ovoleta.Games.Casual.Endless.EndlessArt.Pic;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// The canvas of both modes: the coin and distance counters, the start hint, the held buttons (fly and fire
/// in the flyer, up and down in the racer, each with its keys), the energy bar and the game-over panel.
/// </summary>
public static class EndlessHud
{
    /// <summary>
    /// EndlessScenes.Arrows adds 5 to this for the game list's controls, which puts them at 25.
    /// </summary>
    public const int CanvasOrder = 20;
    /// <summary>
    /// On a canvas 880 wide the coins take 24 to 264, the distance 300 to 580 and the 190 wide
    /// energy frame 666 to 856. A bonus of 250 with the same margin would begin at 606, still 26
    /// clear of the distance.
    /// </summary>
    public const float Margin = 24, CoinsWidth = 240, DistanceWidth = 280, BonusWidth = 250;

    /// <summary>
    /// Needs a control that already exists, since its fields are filled and its methods bound here.
    /// A null shoot selects the racer's up and down buttons and leaves out the energy bar.
    /// </summary>
    public static void Build(SceneBuilder scene, TwoDEndlessPlayerControl control, KidboltShoot? shoot)
    {
        var canvas = Canvas(scene, "Canvas", CanvasOrder);

        var coins = Node(canvas, "Coins");
        coins.AddComponent<Ovoleta.Shell.ScreenReadout>();
        // One row across the top: coins at the left, distance in the middle, the energy bar or the bonus at the
        // right. Their widths leave gaps even on an upright phone, whose canvas is about 880 units wide.
        Fixed(coins, new Vector2(0, 1), new Vector2(CoinsWidth, 90), new Vector2(Margin + CoinsWidth / 2, -70));
        Image(coins, EndlessPalette.Ink.WithAlpha(0.45f), 0.5f);
        var coinIcon = Node(coins, "Icon");
        Fixed(coinIcon, new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(45, 0));
        (coinIcon.AddComponent<UiImage>().sprite, coinIcon.GetComponent<UiImage>()!.raycastTarget) = (EndlessArt.Sprite(Pic.Coin), false);
        var coinText = Label(coins, "CoinsText", "0", 56, Color.white, TextAnchor.MiddleLeft, padding: 0);
        // The icon is centred at 45 and 70 wide, so it ends at 80; the text starts 15 units after
        // it.
        Insets(coinText.gameObject, Vector2.Zero, Vector2.One, 95, 10, 0, 0);
        control.CoinsFeedBack = coinText;

        var distance = Node(canvas, "Distance");
        distance.AddComponent<Ovoleta.Shell.ScreenReadout>();
        Fixed(distance, new Vector2(0.5f, 1), new Vector2(DistanceWidth, 100), new Vector2(0, -70));
        Image(distance, EndlessPalette.Ink.WithAlpha(0.45f), 0.5f);
        control.DistanceFeedBack = Label(distance, "DistanceText", "0", 64, Color.white, padding: 0);
        var unit = Label(distance, "Unit", "M", 34, EndlessPalette.Gold, TextAnchor.MiddleRight, padding: 0);
        Insets(unit.gameObject, Vector2.Zero, Vector2.One, 0, 22, 0, 0);

        var hint = Node(canvas, "TapToStart");
        Fixed(hint, new Vector2(0.5f, 0.58f), new Vector2(620, 130));
        // Neither the hint's plate nor its text is a raycast target, so a tap on the hint isn't
        // caught by it.
        Image(hint, EndlessPalette.Ink.WithAlpha(0.6f), 0.5f).raycastTarget = false;
        Label(hint, "Text", "Tap to start!", 76, Color.white, padding: 0).raycastTarget = false;
        hint.AddComponent<EndlessPulse>();
        control.TapScreenFeedBack = hint;

        if (shoot != null)
        {
            var frame = Node(canvas, "Energy");
            frame.AddComponent<Ovoleta.Shell.ScreenReadout>();
            // 95 is half the frame's width, which leaves its right edge exactly Margin from the
            // canvas edge.
            Fixed(frame, new Vector2(1, 1), new Vector2(190, 44), new Vector2(-Margin - 95, -70));
            Image(frame, EndlessPalette.Ink.WithAlpha(0.55f), 0.5f);
            var bar = Node(frame, "EnergyBar");
            var r = Fixed(bar, new Vector2(0, 0.5f), new Vector2(KidboltShoot.EnergyCeiling, KidboltShoot.BarHeight), new Vector2(20, 0));
            // With the pivot on the left edge, a change of the bar's width moves only its right
            // end. The bar then begins 20 units inside the frame.
            r.pivot = new Vector2(0, 0.5f);
            var image = Image(bar, shoot.LaserColor, 0.5f);
            image.raycastTarget = false;
            shoot.LaserValueFeedback = image;
            var bolt = Label(frame, "Label", "LASER", 26, Color.white, TextAnchor.MiddleCenter, padding: 0);
            Fixed(bolt.gameObject, new Vector2(0.5f, 0), new Vector2(190, 40), new Vector2(0, -24));

            var fly = HeldButton(canvas, "FlyButton", Pic.Fly, EndlessPalette.Blue, new Vector2(0, 0), new Vector2(150, 150), Key.Up, Key.Space);
            // Press and release are bound as a pair: the action lasts as long as the button or its
            // key is held, so a handler for one needs its counterpart for the other.
            fly.onPress.Add(control.Fly);
            fly.onRelease.Add(control.StopFly);
            var fire = HeldButton(canvas, "FireButton", Pic.Fire, EndlessPalette.Red, new Vector2(1, 0), new Vector2(-150, 150), Key.S, Key.None);
            fire.onPress.Add(shoot.Shoot);
            fire.onRelease.Add(shoot.StopShoot);
        }
        else
        {
            // A stack at the bottom left, clear of the game list's arrow above it.
            var upButton = HeldButton(canvas, "UpButton", Pic.Fly, EndlessPalette.Blue, new Vector2(0, 0), new Vector2(125, 280), Key.Left, Key.None, 170);
            upButton.onPress.Add(control.PlayerUp);
            upButton.onRelease.Add(control.PlayerUpRealese);
            // At 170 units high, this button covers 15 to 185 from the bottom and the up button
            // 195 to 365, a gap of 10. A larger size needs new offsets too.
            var downButton = HeldButton(canvas, "DownButton", Pic.Down, EndlessPalette.Blue, new Vector2(0, 0), new Vector2(125, 100), Key.Right, Key.None, 170);
            downButton.onPress.Add(control.PlayerDown);
            downButton.onRelease.Add(control.PlayerDownRealese);
        }

        Panel(canvas, control);
    }

    /// <summary>
    /// Returns the button without handlers; the caller adds them. Key.None as the second key means
    /// that there is just one.
    /// </summary>
    private static Button HeldButton(GameObject canvas, string name, Pic icon, Color plate, Vector2 anchor, Vector2 offset, Key key, Key second, float size = 200)
    {
        var go = Node(canvas, name);
        Fixed(go, anchor, new Vector2(size, size), offset);
        var image = go.AddComponent<UiImage>();
        (image.sprite, image.color) = (EndlessArt.Sprite(Pic.Plate), plate);
        var button = go.AddComponent<Button>();
        (button.targetGraphic, button.key, button.secondKey) = (image, key, second);
        var iconGo = Node(go, "Icon");
        // The icon fills the middle 60 percent of the plate, 120 units at the default size and 102
        // at 170. It ignores raycasts, so the plate below it gets the press.
        Span(iconGo, 0.2f, 0.2f, 0.8f, 0.8f);
        var pic = iconGo.AddComponent<UiImage>();
        (pic.sprite, pic.raycastTarget) = (EndlessArt.Sprite(icon), false);
        return button;
    }

    /// <summary>
    /// Positions on the card are fractions of its 640 by 560 units: the two columns stand at 0.28
    /// and 0.72, mirrored about the middle, and each value sits 0.14 × 560, about 78 units, below
    /// its heading.
    /// </summary>
    private static void Panel(GameObject canvas, TwoDEndlessPlayerControl control)
    {
        var panel = Node(canvas, "GameOver");
        Span(panel, 0, 0, 1, 1);
        var dim = Node(panel, "Dim");
        Span(dim, 0, 0, 1, 1);
        Image(dim, EndlessPalette.Ink.WithAlpha(0.45f));
        var card = Node(panel, "Card");
        Fixed(card, new Vector2(0.5f, 0.5f), new Vector2(640, 560));
        Image(card, EndlessPalette.Panel, 0.2f);
        var title = Label(card, "Title", "Game over", 80, EndlessPalette.Red, padding: 0);
        Fixed(title.gameObject, new Vector2(0.5f, 0.86f), new Vector2(600, 110));
        var distLabel = Label(card, "DistanceLabel", "Distance", 44, EndlessPalette.Ink, padding: 0);
        Fixed(distLabel.gameObject, new Vector2(0.28f, 0.66f), new Vector2(280, 70));
        control.EndDistance = Label(card, "EndDistance", "0 M", 64, EndlessPalette.Blue, padding: 0);
        Fixed(control.EndDistance.gameObject, new Vector2(0.28f, 0.52f), new Vector2(300, 90));
        var coinLabel = Label(card, "CoinsLabel", "Coins", 44, EndlessPalette.Ink, padding: 0);
        Fixed(coinLabel.gameObject, new Vector2(0.72f, 0.66f), new Vector2(280, 70));
        control.EndCoins = Label(card, "EndCoins", "0", 64, new Color(0.9f, 0.6f, 0.05f, 1), padding: 0);
        Fixed(control.EndCoins.gameObject, new Vector2(0.72f, 0.52f), new Vector2(300, 90));
        var buttonGo = Node(card, "EndButton");
        Fixed(buttonGo, new Vector2(0.5f, 0.2f), new Vector2(440, 130));
        var button = Button(buttonGo, EndlessPalette.Green, 0.5f, control.RestartGame);
        button.key = Key.Enter;
        // Despite its name, this field receives the caption's label and not the button, so the
        // text can be changed through it.
        control.EndButton = Label(buttonGo, "Caption", "Retry", 60, Color.white, padding: 0);
        // Handing over the root covers the dimming and the card together, so one SetActive shows
        // or hides both.
        control.GameOverFeedBack = panel;
    }
}

/// <summary>Gently grows and shrinks its object, to draw the eye to a hint.</summary>
public sealed class EndlessPulse : Component
{
    /// <summary>
    /// Speed is in radians per second: at 4, one pulse takes 2π / 4, about 1.57 seconds. An amount
    /// of 0.06 keeps the scale between 0.94 and 1.06.
    /// </summary>
    public float speed = 4f, amount = 0.06f;

    protected override void Update()
    {
        float s = 1 + MathF.Sin(Time.time * speed) * amount;
        // Sets the scale outright, so a different base scale on the object would be lost.
        transform.localScale = new Vector3(s, s, 1);
    }
}

/// <summary>Shows the game list's arrows only before the first run of the visit, and lets a press on them finish.</summary>
public sealed class EndlessArrowsBeforeRun : Component
{
    public GameObject? arrows;
    public TwoDEndlessPlayerControl? player;
    /// <summary>
    /// Latches once the arrows are hidden, so this component neither hides them twice nor looks at
    /// the player again.
    /// </summary>
    private bool _gone;

    protected override void LateUpdate()
    {
        if (arrows == null || player == null || _gone) return;
        // A run that has already ended by the time the mouse button is up still counts, through
        // dead. While the button is held the check simply repeats next frame, so the arrows aren't
        // switched off in the middle of a press.
        if ((player.GameStarted || player.dead) && !Input.GetMouseButton(0))
        {
            arrows.SetActive(false);
            _gone = true;
        }
    }
}

/// <summary>Keeps its object at its target's place (the beams travel with Kidbolt without being part of his body).</summary>
public sealed class EndlessFollow : Component
{
    public Transform? target;
    /// <summary>
    /// Added in world axes: it doesn't turn with the target, although the rotation is copied.
    /// </summary>
    public Vector3 offset;
    private Rigidbody2D? _body;

    protected override void Start() => _body = GetComponent<Rigidbody2D>();

    /// <summary>
    /// The move is made in both phases, so that the physics steps and the finished frame each find
    /// the object at its target's current place.
    /// </summary>
    protected override void FixedUpdate() => Move();

    protected override void LateUpdate() => Move();

    private void Move()
    {
        if (target == null) return;
        var to = target.position + offset;
        transform.position = to;
        transform.rotation = target.rotation;
        // The body keeps a position of its own, so it is set along with the transform; z has no
        // place in it.
        if (_body != null) _body.position = new Vector2(to.X, to.Y);
    }
}

/// <summary>Switches its parts on again whenever its object comes out of the pool: taken coins, shot laser bars.</summary>
public sealed class EndlessPartsReset : Component
{
    public List<GameObject> parts = new();

    /// <summary>
    /// Parts added to the list after the object was enabled are first switched on at its next
    /// enabling. Null entries are skipped.
    /// </summary>
    protected override void OnEnable()
    {
        foreach (var part in parts)
            if (part != null) part.SetActive(true);
    }
}
