using Engine;

namespace Ovoleta.Shell;

/// <summary>Shows one logo for a while, then the other.</summary>
public sealed class ChangeLogo : Component
{
    public float ShowtimePreLogo = 2;
    public GameObject? PreLogo;
    public GameObject? PostLogo;

    protected override void Update()
    {
        ShowtimePreLogo -= Time.deltaTime;
        if (ShowtimePreLogo > 0) return;
        PreLogo?.SetActive(false);
        PostLogo?.SetActive(true);
    }
}
