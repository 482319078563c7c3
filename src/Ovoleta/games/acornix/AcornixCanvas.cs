/*
 * Builds the game's whole interface tree in one call of Build, made by AcornixScene while it sets
 * up the scene. The layers hang under one canvas object, and private helpers make the turn hints,
 * captions and two kinds of button. CanvasManager goes on last and gets part of its references by
 * assignment; others it looks up by path in Awake, and AcornixScene looks up Menu/Title, so
 * renaming or re-parenting those nodes breaks the lookups. Showing, hiding and fading are left to
 * CanvasManager as a run starts and ends.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;
using Pic = Acornix.AcornixArt.Pic;

namespace Acornix;

/// <summary>
/// The canvas of the game: the score, the turn hints, the menu layer (title, start words, final scores,
/// restart and free-life buttons) and the continue offer. The names are the ones the canvas looks up.
/// </summary>
internal static class AcornixCanvas
{
    /// <summary>Canvas units between the window's top and the title's box.</summary>
    public const float TitleTop = 20;

    public static CanvasManager Build(SceneBuilder scene)
    {
        var canvasObject = Canvas(scene, "Canvas", 10);
        // Add1Point plays its sound through the AudioSource on the canvas's own object; without
        // one the point is silent.
        canvasObject.AddComponent<AudioSource>();

        var score = Label(canvasObject, "Score", "0", 120, Color.white, padding: 0);
        Fixed(score.gameObject, new Vector2(0.5f, 1), new Vector2(420, 160), new Vector2(0, -100));

        var left = Hint(canvasObject, "LeftButton", Pic.ArrowLeft, new Vector2(0, 0), new Vector2(120, 120));
        var right = Hint(canvasObject, "RightButton", Pic.ArrowRight, new Vector2(1, 0), new Vector2(-120, 120));

        var menu = Node(canvasObject, "Menu");
        Span(menu, 0, 0, 1, 1);
        // CanvasManager fades the menu through this group's alpha and lets a run begin only at
        // alpha 1; TitleBand is given the same group.
        menu.AddComponent<CanvasGroup>();
        // The anchor is the top edge and the offset places the box's centre: half of 190 is 95, so
        // the title spans 20 to 210 units below the top.
        var title = Label(menu, "Title", "Acornix", 150, AcornixPalette.Title, padding: 0);
        // At the top, where the score of a run shows: the track's view starts below it (see TitleBand).
        Fixed(title.gameObject, new Vector2(0.5f, 1), new Vector2(820, 190), new Vector2(0, -TitleTop - 95));
        var start = Label(menu, "TextStart", "Tap to begin", 64, AcornixPalette.Ink, padding: 0);
        Fixed(start.gameObject, new Vector2(0.5f, 0.3f), new Vector2(1000, 110));
        var holder = Node(menu, "scoreGameOverParent");
        Fixed(holder, new Vector2(0.5f, 0.52f), new Vector2(620, 300));
        Image(holder, AcornixPalette.Panel, 0.3f);
        Caption(holder, "LastCaption", "Last", 0.25f);
        Caption(holder, "BestCaption", "Best", 0.75f);
        RoundButton(menu, "ButtonRestart", AcornixPalette.Green, Pic.Replay, new Vector2(0.5f, 0.2f), new Vector2(-120, 0));
        var freeLife = RoundButton(menu, "ButtonFreeLife", AcornixPalette.Blue, Pic.Heart, new Vector2(0.5f, 0.2f), new Vector2(120, 0));
        // Matches the two lives CanvasManager adds on the "getlife" answer; change both together.
        var plus = Label(freeLife.gameObject, "Plus", "+2", 44, Color.white, padding: 0);
        Fixed(plus.gameObject, new Vector2(0.78f, 0.2f), new Vector2(90, 60));

        // Differs from the menu's holder only in the case of its first letter, and both names are
        // looked up. Equal anchor and size put the numbers under the captions, but this node hangs
        // outside Menu, so the menu's fade leaves it alone.
        var scores = Node(canvasObject, "ScoreGameOverParent");
        Fixed(scores, new Vector2(0.5f, 0.52f), new Vector2(620, 300));
        var last = Label(scores, "LastScore", "0", 110, AcornixPalette.Blue, padding: 0);
        Fixed(last.gameObject, new Vector2(0.25f, 0.4f), new Vector2(280, 150));
        var best = Label(scores, "BestScore", "0", 110, AcornixPalette.Title, padding: 0);
        Fixed(best.gameObject, new Vector2(0.75f, 0.4f), new Vector2(280, 150));

        var offer = Node(canvasObject, "Continue");
        Span(offer, 0, 0, 1, 1);
        var offerGroup = offer.AddComponent<CanvasGroup>();
        var dim = Node(offer, "Dim");
        Span(dim, 0, 0, 1, 1);
        Image(dim, AcornixPalette.Ink.WithAlpha(0.35f));
        var panel = Node(offer, "Panel");
        Fixed(panel, new Vector2(0.5f, 0.5f), new Vector2(680, 560));
        Image(panel, AcornixPalette.Panel, 0.25f);
        var ask = Label(panel, "Question", "Continue?", 84, AcornixPalette.Title, padding: 0);
        Fixed(ask.gameObject, new Vector2(0.5f, 0.83f), new Vector2(640, 120));
        var heart = Node(panel, "Heart");
        Fixed(heart, new Vector2(0.5f, 0.52f), new Vector2(170, 170));
        heart.AddComponent<UiImage>().sprite = AcornixArt.Sheet.Sprite(Pic.Heart, 100);
        // ShowMenuGameOver writes the stored lives here before an offer fades in.
        var lives = Label(heart, "Lives", "3", 70, Color.white, padding: 0);
        var yes = TextButton(panel, "ButtonContinueYES", "Yes", AcornixPalette.Green, new Vector2(0.5f, 0.17f), new Vector2(-150, 0));
        var no = TextButton(panel, "ButtonContinueNO", "No", AcornixPalette.Red, new Vector2(0.5f, 0.17f), new Vector2(150, 0));

        var canvas = canvasObject.AddComponent<CanvasManager>();
        // Awake writes to score before its own lookups run, so this reference must be in place by
        // the time the canvas wakes.
        canvas.score = score;
        (canvas.LeftButton, canvas.RightButton) = (left, right);
        (canvas.buttonFreeLife, canvas.buttonContinueYES, canvas.buttonContinueNO) = (freeLife, yes, no);
        (canvas.continueCanvasGroup, canvas.continueText) = (offerGroup, lives);
        // The menu layer, the restart button and the final scores the canvas finds by name when it wakes.
        return canvas;
    }

    private static GameObject Hint(GameObject parent, string name, Pic pic, Vector2 anchor, Vector2 offset)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, new Vector2(170, 170), offset);
        var image = go.AddComponent<UiImage>();
        image.sprite = AcornixArt.Sheet.Sprite(pic, 100);
        // A hint is only a picture and takes no touches.
        image.raycastTarget = false;
        return go;
    }

    /// <summary>
    /// The x is a share of the holder's width: 0.25 of 620 is 155, so the 260-wide box spans 25 to
    /// 285, clear of its twin at 0.75, which spans 335 to 595.
    /// </summary>
    private static void Caption(GameObject holder, string name, string text, float x)
    {
        var label = Label(holder, name, text, 54, AcornixPalette.Ink, padding: 0);
        Fixed(label.gameObject, new Vector2(x, 0.82f), new Vector2(260, 80));
    }

    private static Button RoundButton(GameObject parent, string name, Color plate, Pic icon, Vector2 anchor, Vector2 offset)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, new Vector2(180, 180), offset);
        var image = go.AddComponent<UiImage>();
        image.sprite = AcornixArt.Sheet.Sprite(Pic.Plate, 100);
        image.color = plate;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        var iconGo = Node(go, "Icon");
        // Insets of 0.18 leave the icon 0.64 of 180, about 115 units a side.
        Span(iconGo, 0.18f, 0.18f, 0.82f, 0.82f);
        var pic = iconGo.AddComponent<UiImage>();
        pic.sprite = AcornixArt.Sheet.Sprite(icon, 100);
        // The icon lies over the plate, so it must not take the touch meant for the button.
        pic.raycastTarget = false;
        return button;
    }

    private static Button TextButton(GameObject parent, string name, string text, Color plate, Vector2 anchor, Vector2 offset)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, new Vector2(240, 120), offset);
        var image = Image(go, plate, 0.5f);
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        Label(go, "Text", text, 60, Color.white, padding: 0);
        return button;
    }
}
