using System.Numerics;
using Engine;
using static Ovoleta.Games.Pindora.PindoraTuning;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// Where the booster bar goes on a screen of some shape: in the wider of the two free margins beside
/// the glass, a column down the left edge on a landscape screen and a row along the bottom on a portrait
/// one, never over the glass. Positions are in units of the bar's canvas (origin at the bottom-left),
/// which is scaled by the screen's shorter side like the heads-up row.
/// </summary>
public sealed class BoosterBarLayout
{
    public static readonly Vector2 ReferenceResolution = new(660, 660);
    /// <summary>Largest and smallest button (canvas units), the gap between buttons and the margin to the screen's edge.</summary>
    public const float MaxButton = 96, MinButton = 56, Gap = 14, Edge = 8;
    /// <summary>Room (canvas units) kept free at the top for the heads-up row.</summary>
    public const float HudRoom = 64;

    private BoosterBarLayout(bool column, float button, Vector2[] centres, Vector2 canvasSize, Rect glass, float scale)
    {
        Column = column;
        Button = button;
        Centres = centres;
        CanvasSize = canvasSize;
        Glass = glass;
        Scale = scale;
    }

    /// <summary>True for a column down the left edge, false for a row along the bottom.</summary>
    public bool Column { get; }
    /// <summary>Width and height of a button (canvas units).</summary>
    public float Button { get; }
    /// <summary>The buttons' centres in the order of <see cref="BoosterWindows.Names"/>.</summary>
    public IReadOnlyList<Vector2> Centres { get; }
    public Vector2 CanvasSize { get; }
    /// <summary>The glass with its walls and the warning line on top, in canvas units.</summary>
    public Rect Glass { get; }
    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>The canvas's blend between width and height for a screen: it follows the shorter side.</summary>
    public static float MatchFor(int width, int height) => width >= height ? 1 : 0;

    public static BoosterBarLayout For(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        float scale = width >= height ? height / ReferenceResolution.Y : width / ReferenceResolution.X;
        var canvas = new Vector2(width / scale, height / scale);
        var glass = GlassOnCanvas(width, height, scale);
        float left = glass.x, bottom = glass.y;
        bool column = left >= bottom;
        var centres = new Vector2[BoosterWindows.Names.Length];
        int n = centres.Length;
        float button;
        if (column)
        {
            button = Math.Clamp(MathF.Min(left - 2 * Edge, (canvas.Y - HudRoom - Edge) / n - Gap), MinButton, MaxButton);
            float total = n * button + (n - 1) * Gap;
            float top = (canvas.Y - HudRoom + Edge) / 2 + total / 2 - button / 2;
            for (int i = 0; i < n; i++) centres[i] = new Vector2(Edge + button / 2 + 4, top - i * (button + Gap));
        }
        else
        {
            button = Math.Clamp(MathF.Min(bottom - 2 * Edge, (canvas.X - 2 * Edge) / n - Gap), MinButton, MaxButton);
            float total = n * button + (n - 1) * Gap;
            float first = canvas.X / 2 - total / 2 + button / 2;
            for (int i = 0; i < n; i++) centres[i] = new Vector2(first + i * (button + Gap), MathF.Max(Edge, bottom / 2 - button / 2) + button / 2);
        }
        return new BoosterBarLayout(column, button, centres, canvas, glass, scale);
    }

    /// <summary>A world point of the play field on the bar's canvas, as the level's camera shows it.</summary>
    public Vector2 ToCanvas(Vector2 world)
    {
        float width = CanvasSize.X * Scale, height = CanvasSize.Y * Scale;
        float perUnit = height / (2 * FieldCamera.SizeFor(ViewHalfWidth, ViewHalfHeight, width, height));
        return new Vector2(width / 2 + (world.X - FieldCentreX) * perUnit, height / 2 + world.Y * perUnit) / Scale;
    }

    /// <summary>A button's rectangle on the canvas (origin bottom-left).</summary>
    public Rect ButtonRect(int index)
    {
        var c = Centres[index];
        return new Rect(c.X - Button / 2, c.Y - Button / 2, Button, Button);
    }

    private static Rect GlassOnCanvas(int width, int height, float scale)
    {
        float perUnit = height / (2 * FieldCamera.SizeFor(ViewHalfWidth, ViewHalfHeight, width, height));
        float half = (GlassInnerWidth / 2 + GlassWall) * perUnit;
        float x0 = width / 2f - half;
        float y0 = height / 2f + (GlassFloorY - GlassWall) * perUnit;
        float y1 = height / 2f + (GlassRimY + WarningZoneHeight) * perUnit;
        return new Rect(x0 / scale, y0 / scale, 2 * half / scale, (y1 - y0) / scale);
    }
}
