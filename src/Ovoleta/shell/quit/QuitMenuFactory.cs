using Engine;

namespace Ovoleta.Shell;

/// <summary>Adds the quit menu to a scene that offers quitting.</summary>
public static class QuitMenuFactory
{
    /// <summary>The pre-ad scene, where the start-up bridge shows the post-ad and ends the app.</summary>
    public const int PreAdBuildIndex = 0;

    // The picture is fitted to the screen (to its width, unless the screen is more than twice as wide
    // as high), so it spans factor / 2 of the width, divided by the reduction for the screen's
    // diagonal. The diagonal shrinks with the optimiser's render resolution: at 96 dpi a 960 by 640
    // window (305 mm) takes the 1.8 reduction, but its lowest render size of 384 by 256 (122 mm) takes
    // none. So the factors are chosen for the lowest render size, where the dialog is largest.

    /// <summary>
    /// Size factor of the dialog on a landscape screen: 75% of the width at the lowest render size, which
    /// on a screen up to 16:9 leaves the banner's band at the top and at the bottom (a sixth of the
    /// height) clear; 42% of a full 960 by 640 window.
    /// </summary>
    public const float ImageSizeLandscape = 1.5f;

    /// <summary>Size factor on a portrait screen, where the height is ample: 90% of the width at the lowest render size, half of a full window.</summary>
    public const float ImageSizePortrait = 1.8f;

    /// <summary>The size factor the menu takes on a screen of that size.</summary>
    public static float ImageSizeFor(int width, int height) => width > height ? ImageSizeLandscape : ImageSizePortrait;

    public static quitMenu Add(SceneBuilder scene)
    {
        var menu = scene.Create<quitMenu>(quitMenu.ObjectName);
        menu.imageBackground = QuitMenuArt.Dialog;
        menu.imageBackgroundPremium = QuitMenuArt.DialogPremium;
        menu.imageBackgroundResume = QuitMenuArt.Resume;
        menu.Middle = true;
        menu.imageSizeLandscape = ImageSizeLandscape;
        menu.imageSizePortrait = ImageSizePortrait;
        menu.gotoQuitLevel = PreAdBuildIndex;
        menu.rayban = true;
        menu.timeFreeze = true;
        return menu;
    }
}
