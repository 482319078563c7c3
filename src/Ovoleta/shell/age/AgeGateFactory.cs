using System.Numerics;
using BrenvikAge;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Shell;

/// <summary>
/// Builds the age gate on the canvas "Brenvik Age Verification": the question in a banner, a list of
/// big year cells in three columns, a green play button under it and a small privacy button beside it.
/// The play button's parent is the age panel, which the consent panel switches off and on again.
/// </summary>
public static class AgeGateFactory
{
    public const string CanvasName = "Brenvik Age Verification";
    public const string AgePanelName = "Age Panel";
    public const string ListName = "Year List";

    /// <summary>One year cell: a rounded white plate whose first child is the year's label.</summary>
    public static readonly ObjectTemplate CellTemplate = new("YEAR", BuildCell);

    /// <summary>Cells in canvas units: three columns fit the narrowest phone's 800 units with room to spare.</summary>
    private static readonly Vector2 CellSize = new(196, 112);

    /// <summary>Adds the gate to the scene; the canvas is the play button's root, the age panel its parent.</summary>
    public static PlayButton Add(SceneBuilder scene)
    {
        var root = Canvas(scene, CanvasName, sortingOrder: 0);
        root.AddComponent<AgeGateGuard>();
        var background = Node(root, "Background");
        Span(background, 0, 0, 1, 1);
        Image(background, Color.white, texture: ConsentArt.Sky).preserveAspect = false;

        var panel = Node(root, AgePanelName);
        Span(panel, 0, 0, 1, 1);

        var banner = Node(panel, "Question Banner");
        Insets(banner, new Vector2(0, 1), new Vector2(1, 1), 40, 40, -200, 30);
        Image(banner, ConsentArt.Coral, 0.5f);
        Label(banner, "Question", AgeQuestionTexts.English, 54, Color.white, padding: 20).gameObject.AddComponent<AgeText>();

        var list = Node(panel, ListName);
        Insets(list, new Vector2(0.5f, 0), new Vector2(0.5f, 1), -360, -360, 240, 250);
        Image(list, ConsentArt.Glass, 0.1f);
        list.AddComponent<Mask>();
        // Made before the list's component, so that the view listens to its bar when the list sets it.
        var view = list.AddComponent<ScrollRect>();

        var content = Node(list, "Content");
        view.content = Fixed(content, new Vector2(0.5f, 1), new Vector2(660, 0));
        view.content.pivot = new Vector2(0.5f, 1);
        var grid = content.AddComponent<GridLayout>();
        grid.columns = 3;
        grid.cellSize = CellSize;
        grid.spacing = new Vector2(20, 20);
        grid.padding = 24;

        var bar = Node(list, "Scrollbar");
        Insets(bar, new Vector2(1, 0), new Vector2(1, 1), -30, 12, 20, 20);
        Image(bar, Color.white.WithAlpha(0.6f), 1);
        var scrollbar = bar.AddComponent<Scrollbar>();
        var handle = Node(bar, "Handle");
        scrollbar.handleRect = Span(handle, 0, 0, 1, 1);
        Image(handle, ConsentArt.Ocean, 1).raycastTarget = false;
        view.verticalScrollbar = scrollbar;

        var playObject = Node(panel, "Play Button");
        Fixed(playObject, new Vector2(0.5f, 0), new Vector2(380, 150), new Vector2(0, 115));
        var play = playObject.AddComponent<PlayButton>();
        Button(playObject, ConsentArt.PlayGreen, 0.6f, play.OnClick);
        Icon(playObject, "Icon", ConsentArt.Play, 0.75f);

        var privacyObject = Node(panel, "Privacy Button");
        Fixed(privacyObject, new Vector2(0, 0), new Vector2(120, 120), new Vector2(100, 115));
        var privacy = privacyObject.AddComponent<PrivacyPolicyButton>();
        privacy.BVPrivacyLink = PrivacyLinks.MakerPage(scene.Host);
        privacy.OGPrivacyLink = PrivacyLinks.PartnerPage(scene.Host);
        Button(privacyObject, Color.white, 1, privacy.OnClick);
        Icon(privacyObject, "Icon", ConsentArt.Page, 0.8f);

        var layout = panel.AddComponent<AgeGateLayout>();
        layout.list = list.GetComponent<UiRect>();
        layout.grid = grid;
        layout.play = playObject.GetComponent<UiRect>();
        layout.privacy = privacyObject.GetComponent<UiRect>();

        var years = list.AddComponent<AgeModule>();
        years.content = content.transform;
        years.cellYearTemplate = CellTemplate;
        years.playButton = play;
        years.scrollBarTemplate = bar;
        return play;
    }

    private static void BuildCell(GameObject go)
    {
        var r = go.AddComponent<UiRect>();
        r.sizeDelta = CellSize;
        var cell = go.AddComponent<CellYear>();
        cell.image = Button(go, Color.white, 0.45f, cell.OnClick).targetGraphic as UiImage;
        cell.text = Label(go, "Label", "", 60, Color.black, padding: 4);
    }
}
