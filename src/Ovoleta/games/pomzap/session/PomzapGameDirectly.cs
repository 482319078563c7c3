using System.Collections;
using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The hub's next-game step: a start it asked for (its start-now flag or "SetFlag") opens the last open
/// level of the map and presses Start, without the child's help. A visit through the egg shows the map.
/// </summary>
public sealed class PomzapGameDirectly : Component
{
    public UIServer? uiServer;
    public List<LevelButton> levelButtons = new();
    public StarLevelButton? sLevelButton;
    public List<GameObject> DisbaleObject = new();

    protected override void Start()
    {
        bool asked = NavigateScene.isFlag || Settings.GetInt(NavigateScene.SetFlagKey) != 0;
        // The request is used up here, so that the next visit through the egg shows the map.
        NavigateScene.isFlag = false;
        if (Settings.HasKey(NavigateScene.SetFlagKey)) Settings.SetInt(NavigateScene.SetFlagKey, 0);
        if (asked) StartCoroutine(Run());
    }

    /// <summary>The last open level: the one before the first locked button, or the last one when none is locked.</summary>
    public static int LastUnlocked(IReadOnlyList<LevelButton> buttons)
    {
        int i = 0;
        foreach (var b in buttons)
        {
            var control = b.GetComponent<Button>();
            if (control != null && !control.enabled) return i - 1;
            i++;
        }
        return buttons.Count - 1;
    }

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(0.5f);
        uiServer?.ShowPage("LevelList");
        foreach (var go in DisbaleObject) go.SetActive(false);
        int i = LastUnlocked(levelButtons);
        if (i >= 0) levelButtons[i].OnClick();
        yield return new WaitForSeconds(0.5f);
        sLevelButton?.OnClick();
        yield return new WaitForSeconds(0.5f);
        foreach (var go in DisbaleObject)
            if (go != null && !go.IsDestroyed) go.SetActive(true);
    }
}
