using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>Shows the game list's arrows only before the first run of the visit, and lets a press on them finish.</summary>
public sealed class EndlessArrowsBeforeRun : Component
{
    public GameObject? arrows;
    public TwoDEndlessPlayerControl? player;
    private bool _gone;

    protected override void LateUpdate()
    {
        if (arrows == null || player == null || _gone) return;
        if ((player.GameStarted || player.dead) && !Input.GetMouseButton(0))
        {
            arrows.SetActive(false);
            _gone = true;
        }
    }
}
