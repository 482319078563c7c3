/*
 * Builds the level list and its start popup as inactive panels that the page switcher shows later.
 * Build lays out the scroll view, then the scenery, one LevelAt button per level, the optimizer
 * that gathers those buttons, and last the popup. The order matters, because a button takes its
 * level number from its sibling index in the content. At run time a tap on an open button sets
 * LevelProfile.main and then opens the popup page, whose title reads that profile when it is
 * enabled.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The level map and the level's start popup: a path of level buttons winding up a scroll view through
/// trees and flowers, level 1 at the foot; a tap on an open level shows its task, best score and stars
/// over the map, and Start plays it.
/// </summary>
public static class PomzapMap
{
    /// <summary>
    /// Both names serve as panel names here and as page names in PomzapPages.Build, and the popup's
    /// also equals LevelButton.PopupPage, so a rename has to reach all of these.
    /// </summary>
    public const string ListPanel = "LevelList", PopupPanel = "LevelSelectedPopup";
    /// <summary>Canvas units between two levels up the path, below the first and above the last.</summary>
    public const float Step = 210, Foot = 170, Head = 260, ButtonSize = 156;
    /// <summary>Canvas units at the top that the title and the sound switch keep; the map scrolls below them.</summary>
    public const float HeaderBand = 150;

    private static readonly Color Ink = PomzapPalette.Ink, Card = Color.Rgb(255, 250, 240, 245), Shade = Color.Rgb(40, 30, 70, 120);
    private static readonly Color Go = Color.Rgb(80, 200, 90), Menu = Color.Rgb(150, 100, 230);

    /// <summary>
    /// Level n is Buttons[n - 1]; Map is the clipped scroll view, not the whole list panel.
    /// </summary>
    public sealed record Parts(List<LevelButton> Buttons, StarLevelButton Start, GameObject Map);

    /// <summary>Where level <paramref name="n"/> (from 1) sits across the map: a share of its width.</summary>
    public static float Across(int n) => 0.5f + 0.2f * MathF.Sin((n - 1) * 0.8f);

    /// <summary>
    /// The panel delegate takes the canvas, a name and whether the panel gets show and hide clips.
    /// It has to return the panel inactive, since components are added below before the fields
    /// their Awake reads are set.
    /// </summary>
    public static Parts Build(GameObject canvas, Func<GameObject, string, bool, GameObject> panel)
    {
        var list = panel(canvas, ListPanel, false);
        list.AddComponent<GamePauseObject>();
        var view = Node(list, "Map");
        // The map is clipped below the header rather than scrolling under it, so the title plate never
        // covers part of a level button.
        Insets(view, Vector2.Zero, Vector2.One, 0, 0, 0, HeaderBand);
        // Transparent, but it gives the view a surface to drag on between the buttons, as the
        // scenery takes no raycasts.
        Image(view, Color.clear);
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();

        int count = PomzapLevels.Count;
        var content = Node(view, "Levels");
        var rect = content.AddComponent<UiRect>();
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        // The height follows from the level count: 10 levels give 170 + 9 * 210 + 260 = 2320
        // units. The width of 0 means exactly as wide as the view, because the anchors stretch
        // across it.
        rect.sizeDelta = new Vector2(0, Foot + (count - 1) * Step + Head);
        scroll.content = rect;

        // Has to be the content's first child: anything else put before the buttons shifts their
        // sibling indices, and with them the level numbers and the completion marks they are
        // checked against.
        Scenery(content, count);
        var buttons = new List<LevelButton>();
        for (int n = 1; n <= count; n++) buttons.Add(LevelAt(content, n));
        // Added after the buttons, because its Awake collects the active children that carry a
        // LevelButton; the scenery has none and is never switched off. That Awake also subscribes
        // to scrollRect, which is only set on the next line, so the panel must still be inactive
        // here.
        var optimizer = content.AddComponent<LevelMapOptimizer>();
        optimizer.scrollRect = scroll;

        // The header's own band, so the map visibly passes under an edge instead of ending in open sky.
        var band = Node(list, "Header");
        // Anchored to the top edge, a bottom inset of -150 makes the band reach 150 units down,
        // just to where the map view begins.
        Insets(band, new Vector2(0, 1), Vector2.One, 0, 0, -HeaderBand, 0);
        Image(band, Color.Rgb(255, 255, 255, 110)).raycastTarget = false;
        var edge = Node(band, "Edge");
        Insets(edge, Vector2.Zero, new Vector2(1, 0), 0, 0, 0, -6);
        Image(edge, Color.Rgb(255, 255, 255, 220)).raycastTarget = false;
        var title = Node(list, "Title");
        Fixed(title, new Vector2(0.5f, 1), new Vector2(460, 110), new Vector2(0, -70));
        Image(title, Color.Rgb(255, 252, 245), 0.5f).raycastTarget = false;
        Label(title, "Name", "Pomzap", 72, Color.Rgb(230, 70, 120));
        SoundSwitch(list, new Vector2(1, 1), new Vector2(-80, -80));

        var start = Popup(canvas, panel);
        return new Parts(buttons, start, view);
    }

    /// <summary>The path's stones between the levels and the scenery beside it; sibling 0, so that levels count from 1.</summary>
    private static void Scenery(GameObject content, int count)
    {
        var scenery = Node(content, "Scenery");
        Span(scenery, 0, 0, 1, 1);
        PomzapUiArt.Pic[] side = { PomzapUiArt.Pic.Tree, PomzapUiArt.Pic.Bush, PomzapUiArt.Pic.Flower, PomzapUiArt.Pic.Tree, PomzapUiArt.Pic.Cloud };
        // Stones fill the gaps between neighbours, so the last level has none above it and a
        // single level gets none at all.
        for (int n = 1; n < count; n++)
        {
            for (int k = 1; k <= 2; k++)
            {
                // The two stones sit at a third and two thirds of the way. Between levels 1 and 2
                // (across 0.5 and about 0.643) the first lands at x 0.548, y 170 + 210 / 3 = 240,
                // the second at x 0.596, y 310.
                float t = k / 3f;
                float x = Across(n) + (Across(n + 1) - Across(n)) * t;
                Deco(scenery, PomzapUiArt.Pic.PathStone, new Vector2(x, 0), Foot + (n - 1 + t) * Step, 40);
            }
        }
        for (int n = 1; n <= count; n++)
        {
            // Scenery keeps to the side away from the path's bend.
            float x = Across(n) > 0.5f ? 0.18f : 0.82f;
            // Pictures repeat every five levels and the sideways shift every three, so the pattern
            // looks less regular. Level 2 bends right (0.643), so its flower stands left at 0.18 +
            // 0.04 = 0.22, half a step above the button at y 170 + 1.5 * 210 = 485.
            var pic = side[n % side.Length];
            Deco(scenery, pic, new Vector2(x + (n % 3 - 1) * 0.04f, 0), Foot + (n - 0.5f) * Step, pic == PomzapUiArt.Pic.Cloud ? 150 : 130);
        }
    }

    private static void Deco(GameObject parent, PomzapUiArt.Pic pic, Vector2 anchor, float y, float size)
    {
        var go = Node(parent, pic.ToString());
        Fixed(go, anchor, new Vector2(size, size), new Vector2(0, y));
        var image = Image(go, Color.white);
        image.sprite = PomzapUiArt.Get(pic);
        image.raycastTarget = false;
    }

    private static LevelButton LevelAt(GameObject content, int n)
    {
        var go = Node(content, "Level");
        // Positions count up from the content's foot: level 3 sits at 170 + 2 * 210 = 590.
        Fixed(go, new Vector2(Across(n), 0), new Vector2(ButtonSize, ButtonSize), new Vector2(0, Foot + (n - 1) * Step));
        // The clear plate takes the taps for the button's square; the pictures over it are no
        // raycast targets, so the wider glow does not enlarge the area that reacts.
        var plate = Image(go, Color.clear);
        var button = go.AddComponent<Button>();
        button.targetGraphic = plate;

        // The animator's clips below are bound to this node by its name.
        var glow = Node(go, "Glow");
        Span(glow, -0.3f, -0.3f, 1.3f, 1.3f);
        var glowImage = Image(glow, Color.white);
        glowImage.sprite = PomzapUiArt.Get(PomzapUiArt.Pic.Glow);
        glowImage.raycastTarget = false;
        // Starts closed and undrawn; GlowScale enables the image once the animated scale rises
        // above 0.01.
        glow.transform.localScale = Vector3.Zero;
        glowImage.enabled = false;
        glow.AddComponent<GlowScale>();

        var open = Node(go, "Open");
        Span(open, 0, 0, 1, 1);
        var disc = Image(open, Color.white);
        disc.sprite = PomzapUiArt.Get(PomzapUiArt.Pic.LevelOpen);
        disc.raycastTarget = false;
        // Left empty because LevelButton.Awake writes the number into the first UiText among its
        // children, so no other text may come before this one.
        Label(open, "Number", "", 64, Color.white, padding: 8);
        var stars = Node(open, "Stars");
        // Hangs mostly below the disc, and as a child of Open it disappears while the level is
        // locked.
        Span(stars, -0.1f, -0.42f, 1.1f, 0.08f);
        var starsImage = Image(stars, Color.white);
        starsImage.raycastTarget = false;
        var memory = stars.AddComponent<ScoreStarFromMemory>();
        (memory.oneStar, memory.twoStar, memory.threeStar) =
            (PomzapUiArt.Get(PomzapUiArt.Pic.Stars1), PomzapUiArt.Get(PomzapUiArt.Pic.Stars2), PomzapUiArt.Get(PomzapUiArt.Pic.Stars3));

        var locked = Node(go, "Locked");
        Span(locked, 0, 0, 1, 1);
        var lockImage = Image(locked, Color.white);
        lockImage.sprite = PomzapUiArt.Get(PomzapUiArt.Pic.LevelLocked);
        lockImage.raycastTarget = false;

        var animator = go.AddComponent<Animator>();
        // Holds the glow at zero scale. The locker plays this state each time the button is
        // enabled, which also ends an earlier pulse.
        animator.AddState(new AnimatorState(LevelButtonLocker.NormalState).Bind("Glow", new AnimationClip("Still", 0.1f).ScaleKey(0, Vector3.Zero)));
        // The first and last keys are equal, so the loop has no jump.
        animator.AddState(new AnimatorState("Glowing", loop: true).Bind("Glow", new AnimationClip("Pulse", 1.2f, loop: true)
            .ScaleKey(0, new Vector3(0.9f, 0.9f, 1)).ScaleKey(0.6f, new Vector3(1.12f, 1.12f, 1)).ScaleKey(1.2f, new Vector3(0.9f, 0.9f, 1))));
        // The locker sets this trigger half a second after the button is enabled, if the level
        // should glow. No transition leads back; only the locker's Play call does.
        animator.AddTransition(LevelButtonLocker.NormalState, "Glowing", trigger: LevelButtonLocker.HighlightTrigger);

        // LevelButton.Awake looks up the locker and numbers the profile, yet both are supplied
        // after this line. It works because the list panel is inactive, so waking waits until it
        // is shown.
        var level = go.AddComponent<LevelButton>();
        level.profile = PomzapLevels.Get(n);
        var locker = go.AddComponent<LevelButtonLocker>();
        // On each enable the locker switches the two lists oppositely, so just one of the pictures
        // shows.
        locker.lockedElements.Add(locked);
        locker.unlockedElements.Add(open);
        return level;
    }

    /// <summary>The start popup over the map: "Level n", the stars of the best score, the task, the best score, Start.</summary>
    private static StarLevelButton Popup(GameObject canvas, Func<GameObject, string, bool, GameObject> panel)
    {
        var popup = panel(canvas, PopupPanel, true);
        var shade = Node(popup, "Shade");
        Span(shade, 0, 0, 1, 1);
        Image(shade, Shade);
        // A tap beside the card returns to the map.
        shade.AddComponent<Button>().onClick.Add(() => UIServer.main?.ShowPage(ListPanel));
        var card = Node(popup, "Card");
        Span(card, 0.22f, 0.1f, 0.78f, 0.9f);
        Image(card, Card, 0.12f);

        var head = Node(card, "Level");
        Span(head, 0, 0.82f, 1, 0.97f);
        var title = head.AddComponent<UiText>();
        (title.fontSize, title.color, title.alignment) = (76, Ink, TextAnchor.MiddleCenter);
        // Reads its UiText from the same object and the level from LevelProfile.main on enable,
        // which LevelButton sets before it shows this page.
        head.AddComponent<LevelCounter>();

        var row = Node(card, "Stars");
        Span(row, 0.2f, 0.63f, 0.8f, 0.82f);
        for (int i = 0; i < 3; i++)
        {
            var star = Node(row, "Star" + (i + 1));
            // The middle star is raised by a tenth of the row's height.
            Span(star, i / 3f, i == 1 ? 0.1f : 0, (i + 1) / 3f, i == 1 ? 1.1f : 1);
            // These stars show the stored best, unlike those on the win pages, which follow the
            // current score.
            PomzapFieldBar.StarImage(star, (StarType)i, fromCurrentScore: false);
        }

        var task = Node(card, "Task");
        Span(task, 0.06f, 0.33f, 0.94f, 0.62f);
        var text = task.AddComponent<UiText>();
        (text.fontSize, text.color, text.alignment) = (40, Ink, TextAnchor.MiddleCenter);
        task.AddComponent<TargetDescriptionDisplay>();

        var best = Node(card, "Best");
        Span(best, 0.1f, 0.22f, 0.9f, 0.33f);
        Image(best, Color.Rgb(255, 225, 150, 200), 0.5f).raycastTarget = false;
        Label(best, "Caption", "Best score", 40, Ink, TextAnchor.MiddleLeft, 24);
        var number = Label(best, "Score", "", 44, Ink, TextAnchor.MiddleRight, 24);
        number.gameObject.AddComponent<BestScoreCounter>();

        var go = Node(card, "Start");
        Span(go, 0.2f, 0.04f, 0.8f, 0.19f);
        // Created before the button because its OnClick is the button's action; it is also
        // returned, and reaches the caller as Parts.Start.
        var starter = go.AddComponent<StarLevelButton>();
        CanvasParts.Button(go, Go, 0.5f, starter.OnClick);
        Label(go, "Label", "Play", 56, Color.white);

        var close = Node(card, "Close");
        Fixed(close, new Vector2(1, 1), new Vector2(96, 96), new Vector2(-20, -20));
        CanvasParts.Button(close, Menu, 1, () => UIServer.main?.ShowPage(ListPanel));
        Label(close, "Label", "X", 48, Color.white, padding: 4);
        return starter;
    }

    /// <summary>The music switch with its icon, at a corner of <paramref name="parent"/>.</summary>
    public static MuteIcon SoundSwitch(GameObject parent, Vector2 anchor, Vector2 offset)
    {
        var go = Node(parent, "Sound");
        Fixed(go, anchor, new Vector2(120, 120), offset);
        var icon = Node(go, "Icon");
        Span(icon, 0.18f, 0.18f, 0.82f, 0.82f);
        var image = Image(icon, Color.white);
        // Lets taps on the icon fall through to the button around it.
        image.raycastTarget = false;
        var mute = icon.AddComponent<MuteIcon>();
        (mute.image, mute.on, mute.off) = (image, PomzapUiArt.Get(PomzapUiArt.Pic.SoundOn), PomzapUiArt.Get(PomzapUiArt.Pic.SoundOff));
        CanvasParts.Button(go, Color.Rgb(255, 160, 40), 1, () =>
        {
            // The toggle has to come first, since UpdateIcon reads the mute state it leaves.
            // Another switch, such as the pause card's, catches up when it is next enabled.
            AudioAssistant.main?.MuteButton();
            mute.UpdateIcon();
        });
        return mute;
    }
}
