using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// A picture of the immediate-mode pass placed on the screen the way the frame's menus and icons are:
/// a size factor shrunk on physically large screens by a table of its own, and one of nine anchors with
/// margins. The quit menu, the social-network menu and its icon are laid out by this one rule.
/// </summary>
public abstract class AnchoredPicture : Component
{
    public bool LeftTop, MiddleTop, RightTop, LeftMiddle, Middle, RightMiddle, LeftBottom, MiddleBottom, RightBottom;
    /// <summary>Margins from the screen edges, in picture pixels.</summary>
    public int marginOverall, marginLeft, marginRight, marginTop, marginBottom;
    /// <summary>Inside the editor the window stands for a phone: no shrinking by screen size.</summary>
    public bool SimulatePhoneInEditor = true;

    public float sWidth, sHeigth, placingx, placingy;
    public float myProportion, adX, adY;

    /// <summary>Screens that report no density are taken as 300 dpi.</summary>
    public const float UnknownDpi = 300;

    /// <summary>Lower bounds of the diagonal (mm) of the rows of a size-reduction column, largest first.</summary>
    public static readonly float[] DiagonalBounds = { 800, 600, 500, 400, 300, 250, 200 };

    /// <summary>The screen's diagonal in millimetres.</summary>
    public static float DiagonalMillimetres(int width, int height, float dpi)
    {
        if (dpi == 0) dpi = UnknownDpi;
        float w = width * 25.4f / dpi, h = height * 25.4f / dpi;
        return MathF.Sqrt(w * w + h * h);
    }

    /// <summary>
    /// What a size factor is divided by on a screen of that diagonal: the entry of the first row whose
    /// bound the diagonal exceeds, 1 below every bound.
    /// </summary>
    public static float Reduction(float diagonalMillimetres, IReadOnlyList<float> column)
    {
        for (int i = 0; i < DiagonalBounds.Length; i++)
            if (diagonalMillimetres > DiagonalBounds[i]) return column[i];
        return 1f;
    }

    /// <summary>The size factor for this screen: divided by the column's entry, unless the editor stands for a phone.</summary>
    protected float Fitted(float factor, int width, int height, float dpi, bool inEditor, IReadOnlyList<float> column) =>
        SimulatePhoneInEditor && inEditor ? factor : factor / Reduction(DiagonalMillimetres(width, height, dpi), column);

    protected void TakeScreen(int width, int height)
    {
        sWidth = width;
        sHeigth = height;
        placingx = width / 2f;
        placingy = height / 2f;
    }

    /// <summary>
    /// Puts the top-left corner by the anchor flags for a picture of <paramref name="w"/> by
    /// <paramref name="h"/> before the fit factor <paramref name="p"/>. The flags are applied in order,
    /// so the last one set wins; with none set the corner stays where it was.
    /// </summary>
    protected void PlaceCorner(float w, float h, float p, int width, int height)
    {
        int mo = marginOverall;
        float left = p * (mo + marginLeft), centre = width / 2f - w * p / 2, right = width - p * (w + mo + marginRight);
        float top = p * (mo + marginTop), middle = height / 2f - h * p / 2, bottom = height - p * (h + mo + marginBottom);
        if (LeftTop) (adX, adY) = (left, top);
        if (MiddleTop) (adX, adY) = (centre, top);
        if (RightTop) (adX, adY) = (right, top);
        if (LeftMiddle) (adX, adY) = (left, middle);
        if (Middle) (adX, adY) = (centre, middle);
        if (RightMiddle) (adX, adY) = (right, middle);
        if (LeftBottom) (adX, adY) = (left, bottom);
        if (MiddleBottom) (adX, adY) = (centre, bottom);
        if (RightBottom) (adX, adY) = (right, bottom);
    }
}
