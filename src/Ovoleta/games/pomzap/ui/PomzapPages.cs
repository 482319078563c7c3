/*
 * Assembles the whole interface on one canvas: Build makes the page switcher and its page table,
 * then the panels that the table names. Panel creates each full-screen panel inactive, CardOf puts
 * a shaded, titled card on it, and Offer, End and PauseCard add the buttons through ButtonAt.
 * Button handlers look up UIServer.main or SessionAssistant.main at the tap, so pages can be built
 * before a session exists, and a tap without one does nothing.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The game's pages on one canvas: the level map and its start popup, the board's top bar and the pause page,
/// the offers of more moves or time, the win pages
/// and the lose page, each a rounded card with big buttons, shown by the page switcher.
/// </summary>
public static class PomzapPages
{
    public const string CanvasName = "UI";
    private static readonly Color Card = Color.Rgb(255, 250, 240, 245), Ink = PomzapPalette.Ink;
    private static readonly Color Go = Color.Rgb(80, 200, 90), Again = Color.Rgb(255, 160, 40), Menu = Color.Rgb(150, 100, 230), Shade = Color.Rgb(40, 30, 70, 120);

    /// <summary>
    /// Names both the page and its panel; the top bar's pause button opens the page by it.
    /// </summary>
    public const string PausePanel = "Pause";

    /// <summary>The switcher, the map's buttons in level order and the popup's start button, for the direct start.</summary>
    public sealed record Built(UIServer Server, PomzapMap.Parts Map);

    public static Built Build(SceneBuilder scene)
    {
        var canvas = CanvasParts.Canvas(scene, CanvasName, 20);
        var server = canvas.AddComponent<UIServer>();
        server.defaultPage = PomzapMap.ListPanel;
        // Each entry pairs a page name with the panels it shows, which must match the names given
        // to Panel. The popup lists the map as well and the offers list the bar, so these stay
        // visible behind the card.
        server.pages = new[]
        {
            new Page("LevelList", new[] { "LevelList" }),
            new Page("LevelSelectedPopup", new[] { "LevelList", "LevelSelectedPopup" }),
            new Page("Field", new[] { "FieldBar" }),
            new Page(PausePanel, new[] { PausePanel }),
            new Page("NoMoreMoves", new[] { "FieldBar", "NoMoreMoves" }),
            new Page("NoMoreTime", new[] { "FieldBar", "NoMoreTime" }),
            new Page("YouWin", new[] { "YouWin" }),
            new Page("LastYouWin", new[] { "LastYouWin" }),
            new Page("YouLose", new[] { "YouLose" }),
        };
        var map = PomzapMap.Build(canvas, (c, name, clips) => Panel(c, name, clips));
        // Without clips, so the bar appears at once at full size.
        PomzapFieldBar.Build(Panel(canvas, "FieldBar", clips: false));
        PauseCard(canvas);

        // The lambda runs only when the offer is accepted; declining calls Continue on the session
        // instead.
        Offer(canvas, "NoMoreMoves", "Out of moves!", "+5 moves", s => s.AddExtraMoves());
        Offer(canvas, "NoMoreTime", "Out of time!", "+15 seconds", s => s.AddExtraTime());
        End(canvas, "YouWin", "Well done!", next: true);
        End(canvas, "LastYouWin", "All levels done!", next: false);
        End(canvas, "YouLose", "So close!", next: false);
        return new Built(server, map);
    }

    /// <summary>The pause page: while it shows no marked panel is up, so the game's time stands still.</summary>
    private static void PauseCard(GameObject canvas)
    {
        var card = CardOf(Panel(canvas, PausePanel), "Paused", 0.3f, 0.7f);
        // Resuming is just a page change: the Field page brings back the bar, which carries the
        // GamePauseObject that this page lacks.
        ButtonAt(card, "Resume", "Play on", Go, 0.08f, 0.48f, () => UIServer.main?.ShowPage("Field"));
        ButtonAt(card, "Menu", "Map", Menu, 0.52f, 0.92f, () => SessionAssistant.main?.Quit());
        PomzapMap.SoundSwitch(card, new Vector2(1, 1), new Vector2(-40, -40));
    }

    /// <summary>
    /// Makes a full-screen panel that callers go on to fill. With clips off, neither an Animation
    /// nor the show and hide names are set.
    /// </summary>
    private static GameObject Panel(GameObject canvas, string name, bool clips = true)
    {
        var panel = Node(canvas, name);
        Span(panel, 0, 0, 1, 1);
        var p = panel.AddComponent<CPanel>();
        // Every page but the map and the board's bar is a card over the game that waits for an answer.
        if (name is not (PomzapMap.ListPanel or "FieldBar")) panel.AddComponent<ModalPanel>();
        if (clips)
        {
            // Opening grows the panel from 0.6 to full size in 0.3 s and closing shrinks it back
            // in 0.2 s; the clip names must equal those given to p.show and p.hide.
            var anim = panel.AddComponent<Engine.Animation>();
            anim.AddClip(new AnimationClip("Show", 0.3f).ScaleKey(0, new Vector3(0.6f)).ScaleKey(0.3f, Vector3.One), "Show");
            anim.AddClip(new AnimationClip("Hide", 0.2f).ScaleKey(0, Vector3.One).ScaleKey(0.2f, new Vector3(0.6f)), "Hide");
            (p.show, p.hide) = ("Show", "Hide");
        }
        // Callers add components and then set their fields, so the panel has to be inactive before
        // it is returned: Awake and OnEnable then find everything in place at the first showing.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The heights y0 and y1 are shares of the screen, while the parts on the card use shares of
    /// the card. The title starts at 0.7 and the buttons end at 0.36, which leaves the space
    /// between for a page's own content.
    /// </summary>
    private static GameObject CardOf(GameObject panel, string title, float y0, float y1)
    {
        Image(panel, Shade);
        var card = Node(panel, "Card");
        Span(card, 0.2f, y0, 0.8f, y1);
        Image(card, Card, 0.12f);
        var head = Node(card, "Title");
        Span(head, 0, 0.7f, 1, 0.92f);
        var t = head.AddComponent<UiText>();
        (t.text, t.fontSize, t.color, t.alignment) = (title, 78, Ink, TextAnchor.MiddleCenter);
        return card;
    }

    private static void Offer(GameObject canvas, string name, string title, string more, Action<SessionAssistant> take)
    {
        var card = CardOf(Panel(canvas, name), title, 0.3f, 0.7f);
        // The session is fetched at the tap, so take never receives null.
        ButtonAt(card, "More", more, Go, 0.08f, 0.48f, () => { if (SessionAssistant.main is { } s) take(s); });
        ButtonAt(card, "NoThanks", "No thanks", Menu, 0.52f, 0.92f, () => SessionAssistant.main?.Continue());
    }

    private static void End(GameObject canvas, string name, string title, bool next)
    {
        var panel = Panel(canvas, name);
        // The end pages replace the field bar, so they need a marker of their own; the offers do
        // without one because their pages keep the bar.
        panel.AddComponent<GamePauseObject>();
        var card = CardOf(panel, title, 0.2f, 0.8f);
        var level = Node(card, "Level");
        Span(level, 0, 0.9f, 1, 1.0f);
        var levelText = level.AddComponent<UiText>();
        (levelText.fontSize, levelText.color, levelText.alignment) = (40, Ink, TextAnchor.MiddleCenter);
        level.AddComponent<LevelCounter>();
        // Tested by name, because next is false for the last win as well, and that page does show
        // stars.
        if (name != "YouLose") PomzapFieldBar.Stars(card, 0.3f, 0.57f, 0.7f, 0.74f);
        var score = Node(card, "Score");
        Span(score, 0, 0.4f, 1, 0.56f);
        var text = score.AddComponent<UiText>();
        (text.fontSize, text.color, text.alignment) = (56, Ink, TextAnchor.MiddleCenter);
        // Sits on the panel rather than on the text's object, so the label is handed over
        // explicitly.
        panel.AddComponent<ScoreLine>().label = text;
        // Three buttons take 0.28 of the card's width each with gaps of 0.03; two take 0.4 each
        // with a gap of 0.04.
        if (next)
        {
            ButtonAt(card, "Menu", "Menu", Menu, 0.05f, 0.33f, () => SessionAssistant.main?.Quit());
            ButtonAt(card, "Again", "Again", Again, 0.36f, 0.64f, () => SessionAssistant.main?.RestartLevel());
            ButtonAt(card, "Next", "Next", Go, 0.67f, 0.95f, () => SessionAssistant.main?.PlayNextLevel());
        }
        else
        {
            ButtonAt(card, "Menu", "Menu", Menu, 0.08f, 0.48f, () => SessionAssistant.main?.Quit());
            ButtonAt(card, "Again", "Again", Again, 0.52f, 0.92f, () => SessionAssistant.main?.RestartLevel());
        }
    }

    /// <summary>
    /// Only the horizontal share varies; the height is a fixed 0.28 of the card, so on a card from
    /// 0.3 to 0.7 a button is 0.28 * 0.4 = 0.112 of the screen high.
    /// </summary>
    private static void ButtonAt(GameObject card, string name, string text, Color plate, float x0, float x1, Action onClick)
    {
        var b = Node(card, name);
        Span(b, x0, 0.08f, x1, 0.36f);
        CanvasParts.Button(b, plate, 0.45f, onClick);
        Label(b, "Label", text, 48, Color.white);
    }
}
