using Engine;

namespace Ovoleta.Shell;

/// <summary>Adds the quit menu to a scene that offers quitting.</summary>
public static class QuitMenuFactory
{
    /// <summary>The pre-ad scene, where the start-up bridge shows the post-ad and ends the app.</summary>
    public const int PreAdBuildIndex = 0;

    /// <summary>
    /// Size factor of the dialog. At the desktop's 96 dpi a 960 by 640 window measures 305 mm across and
    /// takes the 1.8 reduction; 2.52 / 1.8 = 1.4 then spans 70% of the width in either orientation,
    /// because the picture is wider than the screen's proportion and so is fitted to the width.
    /// </summary>
    public const float ImageSize = 2.52f;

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
