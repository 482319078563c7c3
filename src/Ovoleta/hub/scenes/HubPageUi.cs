using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Hub;

/// <summary>
/// The hub page's canvas: the title, the page arrows, the buttons to the toy collection and to the skin
/// page, and the collection itself: a card of 25 cells that fill with the toys collected so far, the
/// newest one ringed, and a celebration once every toy is there.
/// </summary>
internal static class HubPageUi
{
    public static void Build(SceneBuilder scene, EggShelf shelf)
    {
        var canvas = HubUi.Canvas(scene, "Hub UI", order: 10);
        HubUi.Title(canvas, "Title", "Pick an egg!", 84, HubPalette.Lemon, 0.2f, 0.86f, 0.8f, 0.99f);
        // The buttons along the bottom stand above the page's banner.
        var clear = Node(canvas, "Clear Of Banner");
        clear.AddComponent<global::Ovoleta.Ads.BannerClearance>();
        shelf.below.Add(HubUi.RoundButton(clear, "Previous Page", new Vector2(0, 0), 150, new Vector2(100, 100), HubPalette.Grape, HubIcons.Left, shelf.Previous));
        shelf.below.Add(HubUi.RoundButton(clear, "Next Page", new Vector2(1, 0), 150, new Vector2(-100, 100), HubPalette.Grape, HubIcons.Right, shelf.Next));
        var collection = Collection(canvas);
        shelf.below.Add(HubUi.RoundButton(clear, "My Toys", new Vector2(0.5f, 0), 150, new Vector2(-90, 100), HubPalette.Cherry, HubIcons.Toys, () => collection.SetActive(true)));
        shelf.below.Add(HubUi.RoundButton(clear, "Skin Eggs", new Vector2(0.5f, 0), 150, new Vector2(90, 100), HubPalette.Mint, HubIcons.Eggs,
            () => scene.Host.Scenes.LoadScene(SkinPageScene.SceneName)));
        // Over every button of the page while it is open.
        collection.transform.SetSiblingIndex(canvas.transform.childCount - 1);
    }

    private static GameObject Collection(GameObject canvas)
    {
        var panel = Node(canvas, "Toy Collection");
        Span(panel, 0, 0, 1, 1);
        Image(panel, Color.Rgb(40, 20, 70, 170));
        panel.AddComponent<CloseOnBack>();
        // The card sits in the room the banner leaves.
        var room = Node(panel, "Clear Of Banner");
        room.AddComponent<global::Ovoleta.Ads.BannerClearance>();
        var card = Node(room, "Card");
        // Fits the short side of the canvas, which holds at least about 880 units on any phone shape.
        Fixed(card, new Vector2(0.5f, 0.5f), new Vector2(840, 850));
        Image(card, HubPalette.Cream, 0.08f);
        card.AddComponent<ShrinkToRoom>();
        HubUi.Title(card, "Title", "My toys", 64, HubPalette.Tangerine, 0.05f, 0.885f, 0.6f, 0.985f);
        var count = Node(card, "Count");
        Span(count, 0.6f, 0.885f, 0.82f, 0.985f);
        Label(count, "Label", "", 50, HubPalette.Ink, padding: 0).gameObject.AddComponent<CollectionCount>();
        HubUi.RoundButton(card, "Close", new Vector2(1, 1), 100, new Vector2(-60, -50), HubPalette.Cherry, HubIcons.Close, () => panel.SetActive(false));

        var grid = Node(card, "Cells");
        var gr = grid.AddComponent<UiRect>();
        gr.anchorMin = gr.anchorMax = new Vector2(0.5f, 0.88f);
        gr.pivot = new Vector2(0.5f, 1);
        gr.sizeDelta = new Vector2(740, 730);
        var layout = grid.AddComponent<GridLayout>();
        layout.columns = 5;
        layout.cellSize = new Vector2(134, 134);
        layout.spacing = new Vector2(12, 12);
        layout.padding = 6;

        var blink = Node(card, "Newest");
        Fixed(blink, Vector2.Zero, new Vector2(150, 150));
        Image(blink, Color.white, texture: HubIcons.Ring).raycastTarget = false;
        blink.SetActive(false);

        for (int id = 1; id <= ToyCatalog.Count; id++)
        {
            var frame = Node(grid, "Toy Cell " + id);
            frame.AddComponent<UiRect>();
            Image(frame, HubPalette.Brights[id % 8].WithAlpha(0.35f), 0.3f);
            var cell = Node(frame, "Toy " + id);
            Span(cell, 0, 0, 1, 1, 8);
            var picture = Image(cell, Color.white, texture: ToyPictures.SilhouetteOf(id));
            picture.raycastTarget = false;
            var circle = cell.AddComponent<LoadCircle>();
            circle.ItemID = id;
            circle.Blink = blink;
            circle.newItem.Add(HubSounds.Get("newItem"));
            frame.AddComponent<Button>().onClick.Add(circle.OnClick);
        }
        blink.transform.SetSiblingIndex(card.transform.childCount - 1);

        var party = Node(card, "Celebration");
        Span(party, 0, 0, 1, 1);
        party.AddComponent<AudioSource>();
        var celebrate = party.AddComponent<AllCollected>();
        celebrate.Sound = HubSounds.Get("fanfare");
        var spots = new[] { new Vector2(0.15f, 0.2f), new Vector2(0.85f, 0.25f), new Vector2(0.3f, 0.75f), new Vector2(0.7f, 0.7f), new Vector2(0.5f, 0.45f) };
        for (int k = 0; k < spots.Length; k++)
        {
            var star = Node(party, "Hooray Star " + k);
            Fixed(star, spots[k], new Vector2(220, 220));
            Image(star, Color.white, texture: HubIcons.Star).raycastTarget = false;
            star.AddComponent<UiBob>().travel = new Vector2(0, 30);
            star.SetActive(false);
            celebrate.Effects.Add(star);
        }
        panel.SetActive(false);
        return panel;
    }
}
