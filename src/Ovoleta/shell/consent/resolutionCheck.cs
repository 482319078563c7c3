using Engine;

namespace BrenvikGDPR;

/// <summary>Shows the consent panel's layout that fits the screen's shape: tall, wide or in between.</summary>
public sealed class resolutionCheck : Component
{
    public GameObject? Landscape;
    public GameObject? Portrait;
    public GameObject? Cube;

    /// <summary>Height over width from which a screen counts as tall.</summary>
    public const float PortraitRatio = 1.5f;
    /// <summary>Height over width up to which a screen counts as wide.</summary>
    public const float LandscapeRatio = 0.67f;

    // Choosing when the panel is switched on already, not only in the frame step, lets the chosen
    // layout set its texts before the panel is drawn for the first time.
    protected override void OnEnable() => Choose();

    protected override void Update() => Choose();

    private void Choose()
    {
        float r = Screen.width == 0 ? 1 : (float)Screen.height / Screen.width;
        bool portrait = r >= PortraitRatio, landscape = !portrait && r <= LandscapeRatio;
        // Off before on, so that two layouts are never on together.
        if (!portrait) Portrait?.SetActive(false);
        if (!landscape) Landscape?.SetActive(false);
        if (portrait || landscape) Cube?.SetActive(false);
        if (portrait) Portrait?.SetActive(true);
        else if (landscape) Landscape?.SetActive(true);
        else Cube?.SetActive(true);
    }
}
