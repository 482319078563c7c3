/*
 * Turns one press into a delayed scene change: Update starts the Leave coroutine, which stores the
 * return state before it loads the level pages.
 */
using System.Collections;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Back to the level pages, on the current group's page, 0.17 s after the press.</summary>
public sealed class MenuButton : GameButton
{
    public const float Delay = 0.17f;
    public static MenuButton? instance;

    private bool _leaving;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (_leaving || !Pressed()) return;
        Tell();
        // Set before the coroutine starts, so a press during the wait cannot start a second Leave.
        _leaving = true;
        StartCoroutine(Leave());
    }

    private IEnumerator Leave()
    {
        yield return new WaitForSeconds(Delay);
        LevelManager.SetReturnedFromGame(Settings, true);
        Constructor.handStateMode = 3;
        if (Scenes.IndexOf(JamvaleCopy.LevelPages) >= 0) Scenes.LoadSceneAsync(JamvaleCopy.LevelPages);
        else
        {
            Log.Warning($"Jamvale: the scene '{JamvaleCopy.LevelPages}' is not built");
            // The player stays on this scene, so the button has to take presses again.
            _leaving = false;
        }
    }
}
