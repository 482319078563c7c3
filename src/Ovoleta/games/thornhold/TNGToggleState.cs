/*
 * Keeps a two-state setting in step with the stored settings and the button's opacity. Awake loads
 * the stored value, with currentState as the default, and SetState writes it back. ToggleState,
 * run by the tips button's click, also messages the tagged object.
 */
using Engine;

namespace ThornholdGame.Types;

/// <summary>The tips switch: stores 1 or 0 under its key, tells the game controller, and shows half transparent while off.</summary>
public sealed class TNGToggleState : Component
{
    public string toggleObjectTag = "GameController";
    public GameObject? toggleObject;
    public string toggleFunction = "ToggleTips";
    public float currentState = 1;
    public string playerPref = "ShowTips";

    protected override void Awake()
    {
        Find();
        currentState = Settings.GetFloat(playerPref, currentState);
        SetState();
    }

    private void Find()
    {
        if (toggleObject == null && toggleObjectTag.Length > 0) toggleObject = Host.FindWithTag(toggleObjectTag);
    }

    public void SetState()
    {
        Find();
        Settings.SetFloat(playerPref, currentState);
        RazaridozeGame.TemplateLook.SetOpacity(this, currentState == 1 ? 1 : 0.5f);
    }

    public void ToggleState()
    {
        // Flips only between 0 and 1: 1 - 1 gives 0, and 1 - 0 gives 1.
        currentState = 1 - currentState;
        if (toggleObjectTag.Length > 0)
            Host.FindWithTag(toggleObjectTag)?.SendMessage(toggleFunction, (int)currentState, requireReceiver: false);
        SetState();
    }
}
