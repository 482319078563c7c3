using System.Numerics;
using Engine;

namespace RazaridozeGame;

/// <summary>
/// A piece of the top row between the score at the left and the pause button at the right. It stands
/// centred over the canvas where the row has room for it, as on a landscape window; on a narrower canvas
/// it slides into the room the corner pieces leave and narrows to it, and where even <see cref="minWidth"/>
/// does not fit (an upright phone beside a second pill) it drops under the row at its full width. A fixed
/// place would lie under its neighbours on an upright window, whose canvas is about 880 units wide.
/// </summary>
public sealed class TopRowSlot : Component
{
    /// <summary>The row's measures (canvas units): the corner pieces' distance from the edges, their widths and the gap kept between pieces.</summary>
    public const float Margin = 30, ScoreWidth = 300, PauseWidth = 120, Gap = 16;
    public const float ScoreRight = Margin + ScoreWidth, PauseLeft = Margin + PauseWidth;

    /// <summary>The width it takes where there is room (canvas units).</summary>
    public float width = 300;
    /// <summary>The narrowest it may become before it drops under the row.</summary>
    public float minWidth = 200;
    /// <summary>Where the room starts: the right edge of the piece to its left, from the canvas's left edge.</summary>
    public float left = ScoreRight;
    /// <summary>Where the room ends: the left edge of the pause button, from the canvas's right edge.</summary>
    public float right = PauseLeft;
    /// <summary>How far down it moves when it drops under the row.</summary>
    public float drop = 120;

    private float _rowY = float.NaN;
    private float _fittedTo = float.NaN;

    // Looked at every frame, since the window may be turned or resized during play; placed again only when
    // the canvas's width moved.
    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var rect = GetComponent<UiRect>();
        var parent = transform.parent?.gameObject.GetComponent<UiRect>();
        if (rect == null || parent == null) return;
        if (float.IsNaN(_rowY)) _rowY = rect.anchoredPosition.Y;
        float canvas = parent.CanvasRect.width;
        if (canvas <= 0 || canvas == _fittedTo) return;
        _fittedTo = canvas;
        var (centre, w, y) = Place(canvas, width, minWidth, left + Gap, canvas - right - Gap, _rowY, drop);
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1);
        rect.sizeDelta = new Vector2(w, rect.sizeDelta.Y);
        rect.anchoredPosition = new Vector2(centre - canvas / 2, y);
    }

    /// <summary>The centre (from the canvas's left edge), width and height offset for a room from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static (float Centre, float Width, float Y) Place(float canvas, float width, float minWidth, float from, float to, float rowY, float drop)
    {
        float room = to - from;
        if (room < minWidth) return (canvas / 2, width, rowY - drop);
        float w = MathF.Min(width, room);
        return (Math.Clamp(canvas / 2, from + w / 2, to - w / 2), w, rowY);
    }
}
