using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>On "GamePanel": hides the 3D coin while the level list first shows, shows it once a level starts.</summary>
public sealed class deactivateCoin3d : Component
{
    public GameObject? coin3d, levelList;
    /// <summary>0: waiting for the level list; 1: a level was started; 3: done.</summary>
    public int gamestatus;

    protected override void Update()
    {
        if (gamestatus == 0 && levelList != null && levelList.activeInHierarchy)
        {
            coin3d?.SetActive(false);
            gamestatus = 3;
        }
        else if (gamestatus == 1)
        {
            coin3d?.SetActive(true);
            gamestatus = 3;
        }
    }

    /// <summary>Tells the scene's switch that a level was started.</summary>
    public static void LevelStarted(EngineHost host)
    {
        if (host.Find("GamePanel")?.GetComponent<deactivateCoin3d>() is { } d) d.gamestatus = 1;
    }
}
