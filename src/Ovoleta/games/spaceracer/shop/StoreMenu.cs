/*
 * Shows the credits held and keeps the store's entries in step with them. The amount is written on
 * each Show and again in RefreshItemStatus, which an entry calls after a press.
 */
using System.Globalization;
using Corvane;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>The store screen: the credits held and one entry per item.</summary>
public sealed class StoreMenu : MenuScreen
{
    public UiText? availableFunds;

    protected override void Awake()
    {
        base.Awake();
        availableFunds = FindText(transform, "CreditText");
    }

    private static UiText? FindText(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            // The search goes depth first, and a child with the right name but no text component
            // does not end it.
            if (child.name == name && child.gameObject.GetComponent<UiText>() is { } text) return text;
            if (FindText(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    public override void Show(float fade, TransitionDirection direction, Callback? callback)
    {
        // Written before the base call, so the fade starts with the current amount.
        if (availableFunds != null) availableFunds.text = Funds;
        base.Show(fade, direction, callback);
    }

    public void ExitStore()
    {
        SoundManager.PlaySfx("ButtonPress");
        GameSpaceRacerManager.MenuSystem.GoBack(0.5f, null);
    }

    public void RefreshItemStatus()
    {
        if (availableFunds != null) availableFunds.text = Funds;
        // Hidden entries are updated as well.
        foreach (var entry in gameObject.GetComponentsInChildren<ShopMenuItem>(includeInactive: true)) entry.UpdateStatus();
    }

    private static string Funds => GameSpaceRacerManager.TotalCredits.ToString(CultureInfo.InvariantCulture);
}
