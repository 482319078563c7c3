using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Shows the game list's arrows only while its object (a game's intro menu) is up, so that they never lie
/// over play.
/// </summary>
public sealed class ArrowsWithIntro : Component
{
    public GameObject? arrows;
    protected override void OnEnable() => arrows?.SetActive(true);
    protected override void OnDisable() => arrows?.SetActive(false);
}
