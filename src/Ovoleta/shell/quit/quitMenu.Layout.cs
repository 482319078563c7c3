using Engine;

namespace Ovoleta.Shell;

// Where the pictures go: a size factor per orientation, shrunk on physically large screens, and one
// of nine anchors with margins. One picture unit is imageSize * myProportion screen pixels.
public sealed partial class quitMenu
{
    public bool LeftTop, MiddleTop, RightTop, LeftMiddle, Middle, RightMiddle, LeftBottom, MiddleBottom, RightBottom;
    /// <summary>Margins from the screen edges, in picture pixels.</summary>
    public int marginOverall, marginLeft, marginRight, marginTop, marginBottom;
    /// <summary>Picture size factor for a landscape and for a portrait screen.</summary>
    public float imageSizeLandscape = 1, imageSizePortrait = 1;
    /// <summary>Inside the editor the window stands for a phone: no shrinking by screen size.</summary>
    public bool SimulatePhoneInEditor = true;

    public float sWidth, sHeigth, placingx, placingy;
    public float imageSize, myProportion, imageSizeX, imageSizeY, adX, adY;

    /// <summary>Screens that report no density are taken as 300 dpi.</summary>
    public const float UnknownDpi = 300;

    private void Layout() => Layout(Screen.width, Screen.height, Screen.dpi, App.isEditor);

    /// <summary>The layout for a screen of that size and density, measured on the dialog picture.</summary>
    internal void Layout(int width, int height, float dpi, bool inEditor)
    {
        if (imageBackground == null) return;
        sWidth = width;
        sHeigth = height;
        placingx = width / 2f;
        placingy = height / 2f;
        imageSize = width > height ? imageSizeLandscape : imageSizePortrait;
        myProportion = MathF.Min(height / (float)imageBackground.height, width / (float)imageBackground.width);
        if (!(SimulatePhoneInEditor && inEditor)) imageSize /= SizeReduction(DiagonalMillimetres(width, height, dpi));
        imageSizeX = imageSize * imageBackground.width * 0.5f;
        imageSizeY = imageSize * imageBackground.height * 0.5f;

        float p = myProportion, x = imageSizeX, y = imageSizeY;
        int mo = marginOverall;
        float left = p * (mo + marginLeft), centre = width / 2f - x * p / 2, right = width - p * (x + mo + marginRight);
        float top = p * (mo + marginTop), middle = height / 2f - y * p / 2, bottom = height - p * (y + mo + marginBottom);
        // Applied in this order, so the last flag set wins; with none the position stays.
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

    /// <summary>The screen's diagonal in millimetres.</summary>
    public static float DiagonalMillimetres(int width, int height, float dpi)
    {
        if (dpi == 0) dpi = UnknownDpi;
        float w = width * 25.4f / dpi, h = height * 25.4f / dpi;
        return MathF.Sqrt(w * w + h * h);
    }

    /// <summary>What the size factor is divided by on a screen of that diagonal: tablets get smaller pictures.</summary>
    public static float SizeReduction(float diagonalMillimetres) => diagonalMillimetres switch
    {
        > 800 => 2.5f,
        > 600 => 2.2f,
        > 500 => 2f,
        > 400 => 1.9f,
        > 300 => 1.8f,
        > 250 => 1.7f,
        > 200 => 1.5f,
        _ => 1f,
    };
}
