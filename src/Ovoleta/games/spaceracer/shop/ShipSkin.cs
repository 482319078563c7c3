using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>A ship model to buy; the one selected under "ActiveSkin" flies from the next race on.</summary>
public sealed class ShipSkin : ShopItem
{
    public const string ActiveSkinKey = "ActiveSkin";

    public ObjectTemplate? modelTemplate;

    public bool IsActiveSkin => Settings.GetString(ActiveSkinKey, "") == itemID;

    public void SetAsActiveSkin()
    {
        Settings.SetString(ActiveSkinKey, itemID);
        Settings.Save();
    }

    public override void OnActivated() => SetAsActiveSkin();

    public override void Apply()
    {
        if (IsActiveSkin && modelTemplate != null) GameSpaceRacerManager.Player.SetShipModel(modelTemplate);
    }
}
