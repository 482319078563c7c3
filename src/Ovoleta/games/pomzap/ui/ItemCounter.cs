using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A counter of a shop item; this game sells nothing, so it shows nothing.</summary>
public sealed class ItemCounter : Component
{
    public string itemID = "";

    public void Refresh() { }

    public static void RefreshAll(EngineHost host) => _ = host.FindObjectsOfType<ItemCounter>();
}
