namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>A store entry of a ship skin: the selected one reads "ACTIVE".</summary>
public sealed class ShipSkinMenuItem : ShopMenuItem
{
    public ShipSkin? skin;

    protected override void Awake()
    {
        base.Awake();
        skin = item as ShipSkin;
    }

    public override void UpdateStatus()
    {
        base.UpdateStatus();
        if (skin != null && skin.IsActiveSkin && statusText != null) statusText.text = "ACTIVE";
    }
}
