using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>Where the 3D level's parts stand for one window shape (world points at the coins' depth, the hand's at its own).</summary>
public readonly record struct MugdarLayout(bool Portrait, float HalfHeight, float Aspect, Vector3 Table, Vector3 Master, Vector2 Labels, Vector3 Hand)
{
    /// <summary>The share (0..1, y up) of the window at which a point at the coins' depth shows.</summary>
    public Vector2 Share(Vector2 world) => new(0.5f + world.X / (2 * HalfHeight * Aspect), 0.5f + world.Y / (2 * HalfHeight));

    /// <summary>The camera's vertical field of view for this layout.</summary>
    public float FieldOfView => 2 * MathF.Atan(HalfHeight / MugdarBuilder.CoinDepth) * MathUtil.Rad2Deg;
}

/// <summary>
/// Fits the 3D level to the window. A wide window keeps the table on the left and the master coin on the right
/// under the labels; a window about square or higher than wide puts the labels and the master coin side by side
/// above the table. Either way the view opens up (never narrower than 60°) until the table and the master coin
/// lie whole on screen. The camera stays at the origin, so the hint hand at a tenth of a coin's position still
/// lies over the coin.
/// </summary>
public sealed class MugdarScreenFit : Component
{
    /// <summary>Half the view's height at the coins' depth with the camera's own 60°.</summary>
    public static readonly float BaseHalfHeight = MugdarBuilder.CoinDepth * MathF.Tan(30 * MathUtil.Deg2Rad);
    /// <summary>Room kept free round the parts, in world units at the coins' depth.</summary>
    public const float Margin = 0.4f;
    /// <summary>Height of the band above the table in a high window: the master coin in its clock rings.</summary>
    public const float Band = 8.6f;

    public Camera? cam;
    public RotatingCoinsControl? game;
    public Transform? table, master, sparkle;
    /// <summary>The backdrop quad behind everything and its size at scale 1.</summary>
    public Transform? backdrop;
    public Vector2 backdropSize;
    public UiRect? side, level, stage, find, feedback, pause, win;
    /// <summary>The flat variant's canvas table, master coin and clock; the 3D parts above stay unset then.</summary>
    public UiRect? flatTable, flatMaster, clock;
    private int _width = -1, _height = -1;

    /// <summary>
    /// How far from the middle, at the coins' depth, a coin whose centre lies that far out can show as it spins:
    /// the edge of the ball it turns in, seen from the camera, reaches further out than its flat rim.
    /// </summary>
    public static float Reach(float centre)
    {
        float d = MugdarBuilder.CoinDepth, r = SpinRadius, c = MathF.Abs(centre);
        return d * MathF.Tan(MathF.Atan(c / d) + MathF.Asin(MathF.Min(1, r / MathF.Sqrt(c * c + d * d))));
    }

    /// <summary>The radius of the ball a spinning coin turns in (its rim and half its thickness).</summary>
    public static readonly float SpinRadius = MathF.Sqrt(MugdarBuilder.CoinWorld * MugdarBuilder.CoinWorld / 4 + 0.0625f);

    public static MugdarLayout For(float width, float height)
    {
        float aspect = height > 0 ? width / height : 1;
        float tableHalf = MugdarBuilder.CellWorld * 2, masterHalf = MugdarBuilder.MasterWorld / 2;
        // The outer coins' centres, half a cell in from the table's edge.
        float outer = tableHalf - MugdarBuilder.CellWorld / 2;
        var wideTable = MugdarBuilder.TableCentre;
        var wideMaster = MugdarBuilder.MasterCentre;
        float wideRight = wideMaster.X + masterHalf + Margin, wideLeft = Reach(wideTable.X - outer) + Margin;
        float wideHalf = MathF.Max(BaseHalfHeight, MathF.Max(MathF.Max(wideRight, wideLeft) / aspect, Reach(wideTable.Y - outer) + Margin));

        // High: the table along the bottom, the band over it, the whole block in the middle of the view.
        float block = 2 * tableHalf + Margin + Band;
        float tableLow = -block / 2 + tableHalf - outer;
        float highHalf = MathF.Max(MathF.Max(block / 2, Reach(tableLow)) + Margin, (Reach(outer) + Margin) / aspect);
        if (wideHalf <= highHalf)
            return new MugdarLayout(false, wideHalf, aspect, wideTable, wideMaster, new Vector2(wideMaster.X, 0), new Vector3(1.45f, -0.55f, MugdarBuilder.HandDepth));
        float tableY = -block / 2 + tableHalf, bandY = block / 2 - Band / 2;
        float masterX = tableHalf + Margin - masterHalf - 1.1f;
        var hand = new Vector3(masterX - 4, tableY + tableHalf + 0.9f, 0) / 10;
        return new MugdarLayout(true, highHalf, aspect, new Vector3(0, tableY, MugdarBuilder.CoinDepth), new Vector3(masterX, bandY, MugdarBuilder.CoinDepth),
            new Vector2(-tableHalf / 2, bandY), hand with { Z = MugdarBuilder.HandDepth });
    }

    // Before the controller's start, which takes the hand's place as its starting point.
    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (cam == null || (Screen.width == _width && Screen.height == _height)) return;
        (_width, _height) = (Screen.width, Screen.height);
        if (flatTable != null)
        {
            FitFlat(flatTable);
            return;
        }
        var layout = For(_width, _height);
        cam.fieldOfView = layout.FieldOfView;
        if (table != null) table.position = layout.Table;
        if (master != null) master.position = layout.Master;
        if (sparkle != null) sparkle.position = layout.Master + new Vector3(0, 0, -1);
        if (backdrop != null && backdrop.position.Z > 0 && backdropSize.X > 0 && backdropSize.Y > 0)
        {
            // Grown evenly until it covers the view at its depth, so that its bubbles stay round.
            float half = layout.HalfHeight * backdrop.position.Z / MugdarBuilder.CoinDepth;
            float k = MathF.Max(1, MathF.Max(2 * half / backdropSize.Y, 2 * half * layout.Aspect / backdropSize.X) * 1.02f);
            backdrop.localScale = new Vector3(k, k, 1);
        }
        PlaceHand(layout.Hand);
        PlaceLabels(layout);
    }

    private void PlaceHand(Vector3 start)
    {
        if (game?.HandRect is not { } hand) return;
        // Before the controller starts the hand is still shown; it takes this place as its starting point then.
        if (!hand.gameObject.activeSelf || !game.gamestartet) hand.position = start;
        game.HandStartPosition = start;
        // A hint under way goes on to where its coin now is.
        if (hand.gameObject.activeSelf && game.randomchoose >= 0 && game.randomchoose < game.coinobjects.Count)
        {
            var p = game.coinobjects[game.randomchoose].position;
            game.HandPositionToGo = new Vector3(p.X / 10, p.Y / 10, start.Z);
        }
    }

    private void PlaceLabels(MugdarLayout layout)
    {
        var labels = layout.Share(layout.Labels);
        win?.Place(layout.Share(new Vector2(layout.Table.X, layout.Table.Y)), win.sizeDelta);
        if (!layout.Portrait)
        {
            PlaceColumn(labels.X);
            return;
        }
        // The stack is made for a band 400 canvas units high; a lower band shrinks it to fit.
        float canvasHeight = side?.gameObject.GetComponentInParent<Canvas>()?.CanvasSize.Y ?? 0;
        PlaceStack(labels, canvasHeight > 0 ? MathF.Min(1, Band * canvasHeight / (2 * layout.HalfHeight) / 400) : 1);
    }

    /// <summary>The labels in a column over the master coin, as tall as the canvas is made for, kept inside the window.</summary>
    private void PlaceColumn(float x)
    {
        float width = side?.gameObject.GetComponentInParent<Canvas>()?.CanvasSize.X ?? 0;
        if (width > 380) x = Math.Clamp(x, 190 / width, 1 - 190 / width);
        side?.Place(new Vector2(x, 0.5f), new Vector2(380, 860));
        level?.Place(new Vector2(0.5f, 0.93f), level.sizeDelta);
        stage?.Place(new Vector2(0.5f, 0.86f), stage.sizeDelta);
        find?.Place(new Vector2(0.5f, 0.79f), find.sizeDelta);
        feedback?.Place(new Vector2(0.5f, 0.24f), feedback.sizeDelta);
        pause?.Place(new Vector2(x, 0.09f), pause.sizeDelta);
        Scale(1);
    }

    /// <summary>The labels stacked beside the master coin at <paramref name="at"/> (a share of the canvas), the pause button at their foot, shrunk by <paramref name="k"/>.</summary>
    private void PlaceStack(Vector2 at, float k)
    {
        Scale(k);
        side?.Place(at, new Vector2(380, 400));
        level?.Place(new Vector2(0.5f, 0.5f), level.sizeDelta, new Vector2(0, 150));
        stage?.Place(new Vector2(0.5f, 0.5f), stage.sizeDelta, new Vector2(0, 90));
        find?.Place(new Vector2(0.5f, 0.5f), find.sizeDelta, new Vector2(0, 36));
        feedback?.Place(new Vector2(0.5f, 0.5f), feedback.sizeDelta, new Vector2(0, -36));
        pause?.Place(at, pause.sizeDelta, new Vector2(0, -130 * k));
    }

    /// <summary>
    /// The flat table on a canvas: a wide canvas keeps the table on the left and the master coin in its clock
    /// on the right under the labels; a high one puts the table along the bottom, as wide as the canvas
    /// allows, and the master coin and the labels side by side in the band above it.
    /// </summary>
    private void FitFlat(UiRect table)
    {
        var size = table.gameObject.GetComponentInParent<Canvas>()?.CanvasSize ?? Vector2.Zero;
        if (size.X <= 0 || size.Y <= 0) return;
        const float margin = 30;
        float side = table.sizeDelta.X;
        if (size.X >= size.Y)
        {
            // A wide window lower than the canvas is made for shrinks the table to its height.
            Flat(table, new Vector2(0.36f, 0.5f), MathF.Min(1, (size.Y - 2 * margin) / side));
            Flat(flatMaster, new Vector2(0.82f, 0.52f), 1);
            Flat(clock, new Vector2(0.82f, 0.52f), 1);
            win?.Place(new Vector2(0.36f, 0.5f), win.sizeDelta);
            PlaceColumn(0.82f);
            return;
        }
        float k = MathF.Min(1, (size.X - 2 * margin) / side);
        float tableY = (margin + side * k / 2) / size.Y;
        Flat(table, new Vector2(0.5f, tableY), k);
        win?.Place(new Vector2(0.5f, tableY), win.sizeDelta);
        float bandBottom = 2 * margin + side * k, band = size.Y - margin - bandBottom;
        float bandY = (bandBottom + band / 2) / size.Y;
        // The clock from the left edge, the labels in the room to its right, each no larger than the band.
        float ring = clock?.sizeDelta.Y ?? 330, kr = MathF.Min(1, MathF.Min(band, size.X / 2 - 2 * margin) / ring);
        float ringRight = 2 * margin + ring * kr, room = size.X - ringRight - margin;
        Flat(flatMaster, new Vector2((ringRight - ring * kr / 2 - margin) / size.X, bandY), kr);
        Flat(clock, new Vector2((ringRight - ring * kr / 2 - margin) / size.X, bandY), kr);
        PlaceStack(new Vector2((ringRight + room / 2) / size.X, bandY), MathF.Min(1, MathF.Min(band / 400, room / 380)));
    }

    private static void Flat(UiRect? part, Vector2 at, float k)
    {
        if (part == null) return;
        part.Place(at, part.sizeDelta);
        part.transform.localScale = new Vector3(k, k, 1);
    }

    private void Scale(float k)
    {
        if (side != null) side.transform.localScale = new Vector3(k, k, 1);
        if (pause != null) pause.transform.localScale = new Vector3(k, k, 1);
    }
}
