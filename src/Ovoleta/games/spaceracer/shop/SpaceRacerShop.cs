using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The shop's items: the classic ship (owned from the first race), three ships of other shapes and
/// colours, and a credit doubler used up by the next race. The ids are the stored keys.
/// </summary>
public static class SpaceRacerShop
{
    public sealed record Skin(string Id, string Title, int Cost, SkinShape Shape, Color Hull, Color Wings, Color Cockpit)
    {
        public ObjectTemplate Model { get; } = new("Ship Model " + Title, go => SpaceRacerShips.Build(go, Shape, Hull, Wings, Cockpit));
        public Texture Preview => SpaceRacerPictures.ShipPreview(Id, Hull, Wings, Cockpit, Shape);
    }

    public const string MultiplierId = "SpaceRacer_Doubler";
    public const int MultiplierCost = 1500;

    public static readonly Skin[] Skins =
    {
        new("SpaceRacer_Classic", "Classic", 0, SkinShape.Classic, SpaceRacerArt.Cream, SpaceRacerArt.Cyan, SpaceRacerArt.Pink),
        new("SpaceRacer_Rocket", "Rocket", 2000, SkinShape.Rocket, SpaceRacerArt.Cherry, SpaceRacerArt.Gold, SpaceRacerArt.Cyan),
        new("SpaceRacer_Saucer", "Saucer", 3000, SkinShape.Saucer, SpaceRacerArt.Lime, SpaceRacerArt.Violet, SpaceRacerArt.Cyan),
        new("SpaceRacer_Bee", "Bee", 5000, SkinShape.Bee, SpaceRacerArt.Gold, Color.Rgb(220, 240, 255), SpaceRacerArt.Ink),
    };

    /// <summary>The item template of a skin: the classic one is owned by default and costs nothing.</summary>
    public static ObjectTemplate SkinItem(Skin skin) => new("Item " + skin.Title, go =>
    {
        var item = go.AddComponent<ShipSkin>();
        item.itemID = skin.Id;
        item.cost = skin.Cost;
        item.ownByDefault = skin.Cost == 0;
        item.modelTemplate = skin.Model;
    });

    public static readonly ObjectTemplate MultiplierItem = new("Item Doubler", go =>
    {
        var item = go.AddComponent<CreditMultiplier>();
        item.itemID = MultiplierId;
        item.cost = MultiplierCost;
        item.isConsumable = true;
        item.creditMultiplier = 2;
    });
}
