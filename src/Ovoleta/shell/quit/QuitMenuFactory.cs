using Engine;

namespace Ovoleta.Shell;

/// <summary>Adds the quit menu to a scene that offers quitting.</summary>
public static class QuitMenuFactory
{
    /// <summary>The pre-ad scene, where the start-up bridge shows the post-ad and ends the app.</summary>
    public const int PreAdBuildIndex = 0;

    /// <summary>
    /// Size factor of the dialog. The picture is fitted to the screen (to its width, unless the screen
    /// is more than twice as wide as high), so it spans ImageSize / 2 of it, divided by the reduction for
    /// the screen's diagonal. The diagonal
    /// shrinks with the optimiser's render resolution: at 96 dpi a 960 by 640 window (305 mm) takes
    /// the 1.8 reduction, but its lowest render size of 384 by 256 (122 mm) takes none. The factor has
    /// to fit there, so 1.8 spans 90% of the lowest render size and half of a full desktop window.
    /// </summary>
    public const float ImageSize = 1.8f;

    public static quitMenu Add(SceneBuilder scene)
    {
        var menu = scene.Create<quitMenu>(quitMenu.ObjectName);
        menu.imageBackground = QuitMenuArt.Dialog;
        menu.imageBackgroundPremium = QuitMenuArt.DialogPremium;
        menu.imageBackgroundResume = QuitMenuArt.Resume;
        menu.Middle = true;
        menu.imageSizeLandscape = ImageSize;
        menu.imageSizePortrait = ImageSize;
        menu.gotoQuitLevel = PreAdBuildIndex;
        menu.rayban = true;
        menu.timeFreeze = true;
        return menu;
    }
}
