using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// An item of the shop, paid with the game's own credits: its count is stored under
/// <see cref="itemID"/>; owned items apply themselves at the start of every fresh race, and a
/// consumable one is used up by it.
/// </summary>
public class ShopItem : Component
{
    public string itemID = "UniqueID";
    public int cost = 1000;
    public int maxInventoryCount = 1;
    public bool isConsumable;
    public bool ownByDefault;

    public int Count { get => Settings.GetInt(itemID, 0); set { Settings.SetInt(itemID, value); Settings.Save(); } }
    public bool IsOwned => Count > 0;
    public bool CanAfford => GameSpaceRacerManager.TotalCredits >= cost;
    public bool IsInventoryFull => Count >= maxInventoryCount;

    public virtual void OnActivated() { }
    public virtual void Apply() { }

    public bool TryPurchase()
    {
        if (GameSpaceRacerManager.TotalCredits < cost) return false;
        if (Count >= maxInventoryCount) return false;
        GameSpaceRacerManager.TotalCredits -= cost;
        Count += 1;
        OnActivated();
        return true;
    }

    public void RemoveFromInventory() => Count = 0;

    /// <summary>Called by the controller at each fresh race.</summary>
    public void OnGameStarted()
    {
        if (ownByDefault && Count == 0) Count = 1;
        if (Count < 1) return;
        Apply();
        if (isConsumable) Count -= 1;
    }
}
