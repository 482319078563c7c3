using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>The options set's back button: the entry page shows its entry set again.</summary>
public abstract class ButtonBackCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    /// <summary>Seconds from the action to the switch, so the press feedback is seen first.</summary>
    public const float Delay = 0.37f;

    public void ButtonAction(Vector3 touchPos)
    {
        if (TCopy.Profile.OptionsBackAtOnce) SwitchBack();
        else StartCoroutine(BackToEntrySet());
    }

    private IEnumerator BackToEntrySet()
    {
        yield return new WaitForSeconds(Delay);
        SwitchBack();
    }

    private static void SwitchBack()
    {
        var dispatcher = ButtonsTouchCheckCore<TCopy>.instance;
        if (dispatcher == null || dispatcher.IsDestroyed) return;
        dispatcher.SwitchTo(dispatcher.buttonsEntryPage);
    }
}
