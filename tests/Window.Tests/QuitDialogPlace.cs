using Engine;
using Ovoleta.Shell;

namespace Window.Tests;

/// <summary>
/// Where the quit menu puts its dialog and resume picture on a desktop window, worked out from the
/// menu's own public sizes and tap areas, so that a test taps where a person would see the buttons.
/// </summary>
public static class QuitDialogPlace
{
    /// <summary>The density the window reports: the desktop's usual 96 dpi.</summary>
    public const float DesktopDpi = 96;

    /// <summary>
    /// A rectangle laid out at a render resolution, in window pixels: the optimiser may render smaller
    /// and scale the picture up to the window.
    /// </summary>
    public static Rect Scaled(Rect r, int width, int height, (int width, int height) render)
    {
        float sx = width / (float)render.width, sy = height / (float)render.height;
        return new Rect(r.x * sx, r.y * sy, r.width * sx, r.height * sy);
    }

    /// <summary>The picture's rectangle in window pixels (centred, as the hub's menu is set up).</summary>
    public static Rect Picture(int width, int height)
    {
        float u = Unit(width, height);
        float w = QuitMenuArt.DialogWidth / 2f * u, h = QuitMenuArt.DialogHeight / 2f * u;
        return new Rect(width / 2f - w / 2, height / 2f - h / 2, w, h);
    }

    /// <summary>A tap area given in dialog units (such as <see cref="quitMenu.QuitButton"/>) in window pixels.</summary>
    public static Rect Area(int width, int height, Rect units)
    {
        var picture = Picture(width, height);
        float u = Unit(width, height);
        return new Rect(picture.x + units.x * u, picture.y + units.y * u, units.width * u, units.height * u);
    }

    /// <summary>A tap area in dialog units, laid out at a render resolution, in pixels of the window it is scaled up to.</summary>
    public static Rect AreaOn((int width, int height) window, (int width, int height) render, Rect units) =>
        Scaled(Area(render.width, render.height, units), window.width, window.height, render);

    /// <summary>The picture's rectangle, laid out at a render resolution, in pixels of the window.</summary>
    public static Rect PictureOn((int width, int height) window, (int width, int height) render) =>
        Scaled(Picture(render.width, render.height), window.width, window.height, render);

    /// <summary>The dialog's painted buttons sit on its tap areas: red quit, blue grid of apps, green cancel.</summary>
    public static bool ShowsDialog(ScreenshotCheck s, (int width, int height) window, (int width, int height) render) =>
        s.ShareIn(AreaOn(window, render, quitMenu.QuitButton), Near(QuitMenuArt.QuitRed)) > 0.3
        && s.ShareIn(AreaOn(window, render, quitMenu.CancelButton), Near(QuitMenuArt.CancelGreen)) > 0.3
        && s.ShareIn(AreaOn(window, render, quitMenu.MoreButton), IsGridBlue) > 0.2;

    /// <summary>The resume picture lies in the dialog's place, its green play button over the resume tap area.</summary>
    public static bool ShowsResume(ScreenshotCheck s, (int width, int height) window, (int width, int height) render) =>
        s.ShareIn(AreaOn(window, render, quitMenu.ResumeButton), Near(QuitMenuArt.CancelGreen)) > 0.4
        && s.ShareIn(AreaOn(window, render, quitMenu.QuitButton), Near(QuitMenuArt.QuitRed)) < 0.05;

    public static Func<(int r, int g, int b), bool> Near(Color colour)
    {
        var (r, g, b, _) = colour.ToBytes();
        return c => ScreenshotCheck.Distance(c, (r, g, b)) <= 60;
    }

    private static bool IsGridBlue((int r, int g, int b) c) => c.b > c.r + 30 && c.b > c.g + 30;

    // One dialog unit in window pixels: the size factor, shrunk for the screen's physical size, times
    // the scale that fits the dialog picture to the window.
    private static float Unit(int width, int height)
    {
        float size = QuitMenuFactory.ImageSizeFor(width, height) / quitMenu.SizeReduction(quitMenu.DiagonalMillimetres(width, height, DesktopDpi));
        float fit = MathF.Min(height / (float)QuitMenuArt.DialogHeight, width / (float)QuitMenuArt.DialogWidth);
        return size * fit;
    }
}
