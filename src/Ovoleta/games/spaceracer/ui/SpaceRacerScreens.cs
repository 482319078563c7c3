/*
 * Builds the node tree in code and wires each button to a GameSpaceRacerManager method or to its
 * own menu component. Build calls one private method per screen and adds the MenuSystem once the
 * screens exist. Positions are mostly fractions of the parent, given as left, bottom, right and
 * top. Object names matter as much as layout, because MenuSystem, RestartMenu and InfoPopup look
 * parts up by name or path.
 */
using System.Numerics;
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The racer's screens on one canvas: the HUD, the main menu, the pause menu, the result screen with
/// its continue button, the store, the info popup and the screen fader. Every screen is built active,
/// so that the menu system finds it when it wakes.
/// </summary>
public static class SpaceRacerScreens
{
    public const string CanvasName = "Space Racer Canvas";
    /// <summary>
    /// The Store and Home names are used on more than one screen, so finding such a button takes
    /// its screen's path as well.
    /// </summary>
    public const string PlayName = "Play", StoreName = "Store", HomeName = "Home", ResumeName = "Resume";
    public const string ContinueName = "ContinueButton", RestartName = "Restart", MainMenuName = "Main Menu", BackName = "Back";
    public const string PauseButtonName = "Pause Button";
    public const string KeysLine = "Hold Left or Right (or a side of the screen) to steer. Esc pauses.";

    /// <summary>
    /// Returns the menu system, through which the caller reaches the screens and the HUD.
    /// </summary>
    public static MenuSystem Build(SceneBuilder scene, GameSpaceRacerManager manager, PlayerControl ship)
    {
        var canvas = Canvas(scene, CanvasName, 10);
        scene.Create<EventSystem>("EventSystem");
        var hud = Hud(canvas, manager);
        var main = MainMenu(canvas, manager);
        Pause(canvas, manager);
        Restart(canvas, manager);
        Store(canvas, manager);
        var popup = Popup(canvas, ship);
        var menus = canvas.AddComponent<MenuSystem>();
        // The button has to exist by now, so this comes after Restart; a changed screen or button
        // name would make the lookup fail here.
        menus.ContinueButton = canvas.transform.Find("RestartMenu/" + ContinueName)!.gameObject;
        var fadeCanvas = Canvas(scene, "Fade Canvas", 40);
        var fade = Node(fadeCanvas, "ScreenFade");
        Span(fade, 0, 0, 1, 1);
        // The fader covers the whole screen on a canvas of its own, so neither its image nor its
        // group may take taps, or the buttons beneath would stop answering.
        Image(fade, SpaceRacerArt.Night).raycastTarget = false;
        fade.AddComponent<CanvasGroup>().blocksRaycasts = false;
        _ = hud; _ = main; _ = popup;
        return menus;
    }

    /// <summary>
    /// The labels are assigned directly, so HUD.Start has no need to search for them. The group
    /// starts at alpha 0, and the race shows the HUD through HUD.Show.
    /// </summary>
    private static HUD Hud(GameObject canvas, GameSpaceRacerManager manager)
    {
        var go = Node(canvas, "HUD");
        Span(go, 0, 0, 1, 1);
        go.AddComponent<CanvasGroup>().alpha = 0;
        var card = Node(go, "Card");
        Span(card, 0.14f, 0.78f, 0.42f, 0.97f);
        // The card is only a backdrop, so it must not catch touches that are meant for steering.
        Image(card, SpaceRacerArt.Panel, 0.3f).raycastTarget = false;
        var hud = go.AddComponent<HUD>();
        hud.distanceText = Text(go, "DistanceMeters", "0m", 64, SpaceRacerArt.Cream, 0.15f, 0.87f, 0.41f, 0.96f);
        hud.recordText = Text(go, "RecordMeters", "0m", 36, SpaceRacerArt.Gold, 0.15f, 0.79f, 0.32f, 0.86f);
        hud.lifesText = Text(go, "LifesAmount", "1", 36, SpaceRacerArt.Pink, 0.32f, 0.79f, 0.41f, 0.86f);
        // Sits 80 units in from the top right corner. It belongs to the HUD's group, so it takes
        // taps only while the HUD is shown.
        HubUi.RoundButton(go, PauseButtonName, new Vector2(1, 1), 110, new Vector2(-80, -80), SpaceRacerArt.Violet, HubIcons.Stop, manager.PauseGame);
        return hud;
    }

    /// <summary>
    /// Title and buttons are placed within the panel, whereas the Home button hangs on the
    /// full-screen root and so keeps to the screen's corner.
    /// </summary>
    private static MenuScreen MainMenu(GameObject canvas, GameSpaceRacerManager manager)
    {
        var (screen, panel) = Screen<MenuScreen>(canvas, "MainMenu", 0.24f, 0.16f, 0.76f, 0.9f);
        HubUi.Title(panel, "Title", "Space Racer", 96, SpaceRacerArt.Gold, 0.04f, 0.74f, 0.96f, 0.96f);
        var play = TextButton(panel, PlayName, "Play", SpaceRacerArt.Lime, 0.2f, 0.44f, 0.8f, 0.66f, manager.OnStartGamePressed);
        TextButton(panel, StoreName, "Shop", SpaceRacerArt.Cyan, 0.2f, 0.24f, 0.8f, 0.4f, manager.OnShowStorePressed);
        Text(panel, "Keys", KeysLine, 28, SpaceRacerArt.Cream, 0.05f, 0.04f, 0.95f, 0.2f);
        Home(screen.gameObject, manager);
        // Show selects this item, so keyboard users start on Play.
        screen.defaultUIItem = play;
        return screen;
    }

    private static void Pause(GameObject canvas, GameSpaceRacerManager manager)
    {
        var (screen, panel) = Screen<MenuScreen>(canvas, "PauseMenu", 0.3f, 0.28f, 0.7f, 0.78f);
        HubUi.Title(panel, "Title", "Paused", 88, SpaceRacerArt.Gold, 0.05f, 0.62f, 0.95f, 0.95f);
        // Resume is also the item selected when the pause menu opens.
        screen.defaultUIItem = TextButton(panel, ResumeName, "Resume", SpaceRacerArt.Lime, 0.15f, 0.3f, 0.85f, 0.55f, manager.ResumeGame);
        Home(screen.gameObject, manager);
    }

    /// <summary>
    /// Child names here are the paths that RestartMenu.Awake searches for, so rename them in both
    /// places. The figures are children of the screen root, not of the panel, so their fractions
    /// are of the whole canvas.
    /// </summary>
    private static void Restart(GameObject canvas, GameSpaceRacerManager manager)
    {
        var (screen, panel) = Screen<RestartMenu>(canvas, "RestartMenu", 0.2f, 0.12f, 0.8f, 0.92f);
        var normal = Node(screen.gameObject, "NormalScreen");
        Span(normal, 0.2f, 0.62f, 0.8f, 0.9f);
        normal.AddComponent<CanvasGroup>();
        Text(normal, "Distance Label", "Distance", 40, SpaceRacerArt.Cream, 0, 0.55f, 0.5f, 1);
        Text(normal, "DistanceMeters", "0m", 72, SpaceRacerArt.Cyan, 0, 0, 0.5f, 0.6f);
        Text(normal, "Record Label", "Best", 40, SpaceRacerArt.Cream, 0.5f, 0.55f, 1, 1);
        Text(normal, "RecordMeters", "0m", 72, SpaceRacerArt.Gold, 0.5f, 0, 1, 0.6f);
        var record = Node(screen.gameObject, "NewRecordScreen");
        // Takes the same box as the normal part. RestartMenu.SetAlpha shows one and hides the
        // other, and this one starts hidden.
        Span(record, 0.2f, 0.62f, 0.8f, 0.9f);
        record.AddComponent<CanvasGroup>().alpha = 0;
        Text(record, "New Record Label", "NEW RECORD!", 56, SpaceRacerArt.Pink, 0, 0.55f, 1, 1);
        Text(record, "NewRecordMeters", "0m", 84, SpaceRacerArt.Gold, 0, 0, 1, 0.6f);
        Text(screen.gameObject, "Credits Label", "Credits", 34, SpaceRacerArt.Cream, 0.3f, 0.56f, 0.5f, 0.62f);
        Text(screen.gameObject, "CreditScore", "+0", 48, SpaceRacerArt.Lime, 0.5f, 0.55f, 0.7f, 0.63f);
        var cont = TextButton(screen.gameObject, ContinueName, "1x Continue", SpaceRacerArt.Pink, 0.3f, 0.4f, 0.7f, 0.52f, manager.OnContinuePressed);
        // The manager gets the label itself, so it can change the button's wording. "Label" is the
        // child name that TextButton gives.
        manager.continueButtonText = cont.transform.Find("Label")!.gameObject.GetComponent<UiText>();
        screen.defaultUIItem = TextButton(panel, RestartName, "Again", SpaceRacerArt.Lime, 0.08f, 0.12f, 0.36f, 0.3f, manager.OnReStartGamePressed);
        TextButton(panel, MainMenuName, "Menu", SpaceRacerArt.Violet, 0.38f, 0.12f, 0.62f, 0.3f, manager.OnShowMainMenu);
        TextButton(panel, StoreName, "Shop", SpaceRacerArt.Cyan, 0.64f, 0.12f, 0.92f, 0.3f, manager.OnShowStorePressed);
        Home(screen.gameObject, manager);
    }

    private static void Store(GameObject canvas, GameSpaceRacerManager manager)
    {
        var (screen, panel) = Screen<StoreMenu>(canvas, "StoreMenu", 0.05f, 0.1f, 0.95f, 0.92f);
        HubUi.Title(panel, "Title", "Shop", 80, SpaceRacerArt.Gold, 0.3f, 0.84f, 0.7f, 0.98f);
        var funds = Node(panel, "Funds");
        Span(funds, 0.66f, 0.85f, 0.97f, 0.97f);
        Image(funds, SpaceRacerArt.Ink, 0.6f).raycastTarget = false;
        // The coin is held to the left 30 percent of the box, which leaves the rest to the credit
        // figure that starts at 0.3.
        Icon(funds, "Coin", SpaceRacerPictures.Notices[SpaceRacerPictures.Coin]!, 0.8f).GetComponent<UiRect>()!.anchorMax = new Vector2(0.3f, 1);
        Text(funds, "CreditText", "0", 44, SpaceRacerArt.Gold, 0.3f, 0, 0.95f, 1);
        // One entry per skin, then the credit multiplier; the last field decides which kind of
        // menu item Entry creates.
        var entries = new List<(ObjectTemplate item, Texture preview, string title, bool skin)>();
        foreach (var skin in SpaceRacerShop.Skins) entries.Add((SpaceRacerShop.SkinItem(skin), skin.Preview, skin.Title, true));
        entries.Add((SpaceRacerShop.MultiplierItem, SpaceRacerPictures.Notices[SpaceRacerPictures.Coin]!, "2x Credits", false));
        // Shares 94 percent of the panel's width evenly, leaving 3 percent on either side. With
        // four entries each is 0.235 wide: the first spans 0.03 to 0.265 and the last ends at
        // 0.97.
        float w = 0.94f / entries.Count;
        for (int i = 0; i < entries.Count; i++)
            Entry(panel, entries[i].item, entries[i].preview, entries[i].title, entries[i].skin, 0.03f + i * w, 0.24f, 0.03f + (i + 1) * w, 0.82f);
        var store = (StoreMenu)screen;
        screen.defaultUIItem = TextButton(panel, BackName, "Back", SpaceRacerArt.Lime, 0.36f, 0.03f, 0.64f, 0.2f, store.ExitStore);
    }

    /// <summary>One store entry: its ship preview (or picture), name, status, cost and the overlay that greys it out.</summary>
    private static void Entry(GameObject panel, ObjectTemplate item, Texture preview, string title, bool skin, float x0, float y0, float x1, float y1)
    {
        var go = Node(panel, "Entry " + title);
        Span(go, x0, y0, x1, y1, 8);
        // Skins need the ship version of the menu item, while the multiplier uses the plain one.
        // The template is set before the component is attached, so it is there from the start.
        ShopMenuItem entry = skin ? new ShipSkinMenuItem { itemTemplate = item } : new ShopMenuItem { itemTemplate = item };
        // The plate starts with an empty action; the entry's own handler is added at the end, once
        // the entry is on the object.
        var plate = Button(go, SpaceRacerArt.Cream, 0.25f, () => { });
        var pic = Node(go, "Preview");
        Span(pic, 0.1f, 0.5f, 0.9f, 0.95f);
        Image(pic, Color.white, texture: preview).raycastTarget = false;
        Text(go, "Name", title, 34, SpaceRacerArt.Ink, 0.02f, 0.4f, 0.98f, 0.52f);
        Text(go, "StatusText", "PURCHASE", 24, ShopMenuItem.greenText, 0.02f, 0.26f, 0.98f, 0.38f);
        Text(go, "CostText", "Cost", 24, ShopMenuItem.greyText, 0.02f, 0.14f, 0.98f, 0.24f);
        Text(go, "CostNumber", "0", 34, ShopMenuItem.greyText, 0.02f, 0.02f, 0.98f, 0.14f);
        var overlay = Node(go, "DisabledOverlay");
        Span(overlay, 0, 0, 1, 1);
        Image(overlay, SpaceRacerArt.Ink.WithAlpha(0.45f), 0.25f).raycastTarget = false;
        // The status must stay readable over the overlay.
        go.transform.Find("StatusText")!.SetSiblingIndex(go.transform.childCount - 1);
        // Attached last, when all the labels and the overlay are already in place beneath it.
        go.AddComponent(entry);
        plate.onClick.Add(entry.OnPressed);
    }

    /// <summary>
    /// The text, picture, sprites and ship are handed over directly, while InfoPopup.Start finds
    /// the bar by the names Countdown and Countdown/Progress. The group lets taps through, so a
    /// notice does not get in the way of steering.
    /// </summary>
    private static InfoPopup Popup(GameObject canvas, PlayerControl ship)
    {
        var go = Node(canvas, "InfoPopup");
        Fixed(go, new Vector2(0.5f, 0.62f), new Vector2(620, 120));
        go.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Image(go, SpaceRacerArt.Panel, 0.5f).raycastTarget = false;
        var text = Text(go, "Message", "", 52, SpaceRacerArt.Cream, 0.2f, 0.2f, 0.98f, 1);
        var pic = Node(go, "Picture");
        Span(pic, 0.02f, 0.08f, 0.2f, 0.92f);
        Image(pic, Color.white).raycastTarget = false;
        var bar = Node(go, "Countdown");
        Span(bar, 0.2f, 0.06f, 0.95f, 0.18f);
        // The bar stays hidden until ShowCountdown raises its alpha.
        bar.AddComponent<CanvasGroup>().alpha = 0;
        Image(bar, SpaceRacerArt.Ink, 1).raycastTarget = false;
        var fill = Node(bar, "Progress");
        var fillRect = Span(fill, 0, 0, 1, 1, 3);
        // The countdown scales the fill's width from 1 to 0, and a pivot on the left edge makes it
        // shrink towards the left rather than towards its middle.
        fillRect.pivot = new Vector2(0, 0.5f);
        Image(fill, SpaceRacerArt.Lime, 1).raycastTarget = false;
        var popup = go.AddComponent<InfoPopup>();
        popup.text = text;
        popup.popuppic = pic;
        popup.playercontrol = ship;
        // Notice ids index this array, so its order must agree with the ids passed to the popup.
        popup.sprites = SpaceRacerPictures.Notices;
        return popup;
    }

    /// <summary>
    /// The root fills the canvas and carries the menu component; the panel is the visible plate
    /// inside it. The name is the key under which MenuSystem registers the screen. The canvas group
    /// is added before the menu component, whose Awake then finds it instead of adding another.
    /// </summary>
    private static (T screen, GameObject panel) Screen<T>(GameObject canvas, string name, float x0, float y0, float x1, float y1) where T : MenuScreen, new()
    {
        var go = Node(canvas, name);
        Span(go, 0, 0, 1, 1);
        go.AddComponent<CanvasGroup>();
        var panel = Node(go, "Panel");
        Span(panel, x0, y0, x1, y1);
        Image(panel, SpaceRacerArt.Panel, 0.12f);
        return (go.AddComponent<T>(), panel);
    }

    /// <summary>
    /// Sits 90 units in from the top left corner of the screen.
    /// </summary>
    private static void Home(GameObject screen, GameSpaceRacerManager manager)
        => HubUi.RoundButton(screen, HomeName, new Vector2(0, 1), 120, new Vector2(90, -90), SpaceRacerArt.Cherry, HubIcons.Home, manager.PauseGame);

    /// <summary>
    /// Returns the button's object, so that callers can make it the default item or reach its
    /// "Label" child.
    /// </summary>
    private static GameObject TextButton(GameObject parent, string name, string label, Color plate, float x0, float y0, float x1, float y1, Action onClick)
    {
        var go = Node(parent, name);
        Span(go, x0, y0, x1, y1, 8);
        Button(go, plate, 0.6f, onClick);
        Label(go, "Label", label, 48, SpaceRacerArt.Ink, padding: 6);
        return go;
    }

    /// <summary>
    /// Creates the label and then fits it to the given fractions of its parent; with a padding of 0
    /// the text may use the whole box.
    /// </summary>
    private static UiText Text(GameObject parent, string name, string text, int size, Color colour, float x0, float y0, float x1, float y1)
    {
        var label = Label(parent, name, text, size, colour, padding: 0);
        Span(label.gameObject, x0, y0, x1, y1);
        return label;
    }
}
