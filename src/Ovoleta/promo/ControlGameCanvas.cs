using Engine;

namespace Ovoleta.Promo;

/// <summary>Switches between a game canvas and the promotion icons that share the screen with it.</summary>
public sealed class ControlGameCanvas : Component
{
    public GameObject? GameCanvas;
    public GameObject? AppSpotAndroidIcon;
    public GameObject? SocialNetworkIcon;

    protected override void Start() => HideGameCanvas();

    /// <summary>The game canvas on, the icons off.</summary>
    public void ShowGameCanvas()
    {
        AppSpotAndroidIcon?.SetActive(false);
        SocialNetworkIcon?.SetActive(false);
        GameCanvas?.SetActive(true);
    }

    /// <summary>The game canvas off, the icons on.</summary>
    public void HideGameCanvas()
    {
        GameCanvas?.SetActive(false);
        AppSpotAndroidIcon?.SetActive(true);
        SocialNetworkIcon?.SetActive(true);
    }
}
