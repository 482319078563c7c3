using Engine;
using Ovoleta.Ads;

namespace Ovoleta.Shell;

/// <summary>
/// The frame's objects in a scene, made in one place: the banner controller that tells the banner manager
/// where this scene wants its banner, and the shell controller that leads from a game back to the hub.
/// Their object names are the ones the frame and the games find them by.
/// </summary>
public static class SceneFrame
{
    public const string BannerControllerName = "Banner Controller";
    public const string ShellControllerName = "BrenvikController";

    public static BrenvikBannerController AddBanner(SceneBuilder scene, myPlacement placement)
    {
        var banner = scene.Create<BrenvikBannerController>(BannerControllerName);
        banner.adPlacement = placement;
        return banner;
    }

    /// <summary>
    /// The shell controller; <paramref name="takesBack"/> false where the scene's own components take the
    /// Back key and lead to <see cref="BrenvikController.exit"/> themselves.
    /// </summary>
    public static BrenvikController AddShellController(SceneBuilder scene, bool takesBack)
    {
        var shell = scene.Create<BrenvikController>(ShellControllerName);
        shell.doNotCheckKeyEscape = !takesBack;
        return shell;
    }
}
