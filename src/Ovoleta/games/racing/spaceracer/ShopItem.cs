using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>An item of the shop: its stored count lives under <see cref="itemID"/>.</summary>
public class ShopItem : Component
{
    public string itemID = "";

    /// <summary>Called at the start of every fresh race.</summary>
    public virtual void OnGameStarted() { }

    /// <summary>The stored count becomes 0.</summary>
    public virtual void RemoveFromInventory() => Settings.SetInt(itemID, 0);
}
