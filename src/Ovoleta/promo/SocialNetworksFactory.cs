using Engine;

namespace Ovoleta.Promo;

/// <summary>Adds the social-network menu and its icon to a scene.</summary>
public static class SocialNetworksFactory
{
    /// <summary>Size factors of the menu picture: about half a landscape window, most of a portrait one.</summary>
    public const float MenuSizeLandscape = 1.5f, MenuSizePortrait = 1.8f;

    /// <summary>
    /// Size factor of the icon: its side is this share of the screen's short side before the reduction.
    /// Chosen for the optimiser's lowest render size, which takes no reduction and is scaled up to the
    /// window: there the icon spans an eighth of a 640-pixel height, on a full 960 by 640 window about 7%.
    /// </summary>
    public const float IconShare = 0.13f;

    public static socialNetworks Add(SceneBuilder scene)
    {
        var menu = scene.Create<socialNetworks>(socialNetworks.ObjectName);
        menu.imageBackground = SocialMenuArt.Menu;
        menu.Middle = true;
        menu.imageSizeLandscape = MenuSizeLandscape;
        menu.imageSizePortrait = MenuSizePortrait;
        menu.rayban = true;
        menu.timeFreeze = true;

        var icon = scene.Create<socialNetworksIcon>(socialNetworksIcon.ObjectName);
        icon.facebookIcon = SocialMenuArt.Icon;
        // The fit factor is the short side over the picture's 128 pixels: 128 * share pixels of the icon
        // make that share of the short side.
        icon.iconSize = SocialMenuArt.IconSize * IconShare;
        // Top right: the consent settings' button has the top left.
        icon.RightTop = true;
        icon.marginOverall = 2;
        icon.DeactivateOnFamilyApp = false;
        return menu;
    }
}
