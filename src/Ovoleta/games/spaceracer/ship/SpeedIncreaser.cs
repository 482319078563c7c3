using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Raises the ship's speed when its section starts, with a notice.</summary>
public sealed class SpeedIncreaser : Component
{
    public float increaseFactor = 1.1f;
    public string message = "Speed Increased!";

    public void OnSectionStarted()
    {
        var manager = GameSpaceRacerManager.instance;
        if (manager?.player == null) return;
        manager.player.speed *= increaseFactor;
        GameSpaceRacerManager.ShowInfo(message, 2);
    }
}
