/*
 * Assembles the rating prompt in one pass of Add, which creates the RateItAutomatic component
 * first, then builds the objects and stores each one the prompt needs in that component's fields.
 * Nothing here decides which panel shows: the four panels and the card start switched off, and the
 * buttons only call realRating, setLanguage or deactivateRating with a word naming the answer.
 * Once every label exists, Arabic and Persian copies are made from the component's own list of
 * text elements, so that step depends on all the earlier ones. The wording of those copies is
 * picked by position, which ties Wording to the order of that list.
 */
using System.Numerics;
using Engine;
using Ovoleta.Hub;
using Ovoleta.Shell;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Promo;

/// <summary>
/// Builds the rating prompt on its own canvas: a card over a dimmed screen with an egg character and
/// its speech bubble on the left, and on the right the four panels (the question, rate now, the
/// feedback box, ask again), each with its buttons bound to the prompt's answers.
/// </summary>
public static class RatingPromptFactory
{
    public const int SortingOrder = 400;
    /// <summary>
    /// The parts inside are placed by fractions of this size: the panel area, from 0.4 to 0.98
    /// across, gets about 545 of the 940. Font sizes are fixed numbers, so a smaller card needs
    /// them checked too.
    /// </summary>
    public static readonly Vector2 CardSize = new(940, 640);

    private static readonly Color Green = Color.Rgb(76, 196, 110), Orange = Color.Rgb(255, 150, 60);
    private static readonly Color Yellow = Color.Rgb(255, 200, 50), Violet = Color.Rgb(112, 118, 240), Grey = Color.Rgb(150, 140, 170);
    private static readonly Color Ink = Color.Rgb(60, 50, 80);

    /// <summary>Adds "Rate It Automatic" and its canvas; make it before the quit menu, so that its Back runs first.</summary>
    public static RateItAutomatic Add(SceneBuilder scene, bool instantStart)
    {
        // Created before any button, because the handlers below are bound to this instance.
        var rating = scene.Create<RateItAutomatic>(RateItAutomatic.ObjectName);
        rating.instantStartActive = instantStart;
        rating.chime = HubSounds.Get("magic1");
        rating.rateCharacterImage.AddRange(RatingArt.Characters);

        var canvas = Canvas(scene, "Rating Canvas", SortingOrder);
        var (panel, card) = PromptParts.Card(canvas, "Rating Prompt", CardSize);
        rating.myPanel = panel;

        var character = Node(card, "Character");
        Span(character, 0.02f, 0.03f, 0.36f, 0.56f);
        // Indexing the first picture needs at least one entry in Characters; an empty list would
        // throw here.
        rating.rateCharacterImageUI = Image(character, Color.white, texture: RatingArt.Characters[0]);
        // Pictures that are only decoration give up raycasts, so they do not take taps meant for
        // something else.
        rating.rateCharacterImageUI.raycastTarget = false;
        character.AddComponent<UiBob>().travel = new Vector2(0, 10);
        var bubble = Node(card, "Bubble");
        Span(bubble, 0.02f, 0.55f, 0.4f, 0.97f);
        Image(bubble, Color.white, texture: RatingArt.Bubble).raycastTarget = false;
        var words = Node(bubble, "Words");
        Span(words, 0.05f, 0.2f, 0.95f, 0.95f);
        rating.rateItBubble = Text(words, "", 28);

        var area = Node(card, "Panels");
        Span(area, 0.4f, 0.03f, 0.98f, 0.97f);

        // The four panels fill the same area and would cover one another if two were active
        // together.
        var start = Panel(area, "Start Picture Panel");
        rating.startPicturePanel = start;
        rating.textPictureTop = Title(start, 0.45f);
        rating.yesButton = TextButton(start, "Yes", Green, 0.0f, 0.1f, 0.48f, 0.4f, 34, rating.realRating);
        // The word passed on is the only thing that tells deactivateRating which button was
        // pressed, so a change to one of these strings has to be made there as well.
        rating.noButton = TextButton(start, "No", Orange, 0.52f, 0.1f, 1f, 0.4f, 34, () => rating.deactivateRating("no"));
        CloseButton(card, start, rating);

        var end = Panel(area, "End Picture Panel");
        rating.endPicturePanel = end;
        rating.textFinalPictureTitle = Title(end, 0.5f);
        var rateNow = TextButton(end, "Rate", Yellow, 0.08f, 0.12f, 0.92f, 0.45f, 42, () => rating.deactivateRating("rate"));
        rating.rateIt = rateNow;
        // The label sits two levels under its button, so two steps up reach the button itself and
        // the stars move and hide with it. A change in how PlateButton nests its label would break
        // this climb and the one for alreadyDone.
        Stars(rateNow.transform.parent!.parent!.gameObject);
        CloseButton(card, end, rating);

        var feedback = Panel(area, "End Text Panel Quit");
        rating.endTextPanelQuit = feedback;
        var title = Node(feedback, "No Title");
        Span(title, 0, 0.84f, 1, 1);
        rating.textNoTitle = Text(title, "", 40);
        var label = Node(feedback, "No Feedback");
        Span(label, 0.02f, 0.72f, 1, 0.84f);
        rating.textNoFeedback = Text(label, "", 28, TextAnchor.MiddleLeft);
        var box = Node(feedback, "Feedback Input");
        Span(box, 0.02f, 0.29f, 0.98f, 0.72f);
        Image(box, Color.white, 0.12f);
        var input = box.AddComponent<InputField>();
        // Enter adds a line to the feedback instead of ending the input, which leaves sending to
        // the button below.
        input.lineType = InputField.LineType.MultiLineNewline;
        input.fontSize = 28;
        input.color = Ink;
        input.characterLimit = 500;
        rating.feedbackInput = input;
        rating.textNoRateIt = TextButton(feedback, "Send", Green, 0.02f, 0.03f, 0.58f, 0.25f, 32, () => rating.deactivateRating("ratequit"));
        rating.cancelButton = TextButton(feedback, "Cancel", Grey, 0.62f, 0.03f, 0.98f, 0.25f, 30, () => rating.deactivateRating("ratecancel"));

        var again = Panel(area, "Ask Again Panel");
        rating.askAgainPanel = again;
        rating.rateItAskAgainTitle = Title(again, 0.6f);
        rating.rateItAskAgain = TextButton(again, "Rate Again", Yellow, 0.05f, 0.3f, 0.95f, 0.56f, 40, () => rating.deactivateRating("rate_2"));
        rating.alreadyDoneText = TextButton(again, "Already Done", Violet, 0.15f, 0.05f, 0.85f, 0.24f, 28, () => rating.deactivateRating("alreadydone"));
        // Keeps the whole button beside its label, so that the plate can be switched along with
        // the text.
        rating.alreadyDone = rating.alreadyDoneText.transform.parent!.parent!.gameObject;
        CloseButton(card, again, rating);

        RightToLeftStandIns(rating);
        PromptParts.LanguageButton(scene, card, rating.setLanguage);
        var events = Node(canvas, "Rating Event System");
        events.AddComponent<EventSystem>();
        events.SetActive(false);
        rating.myEventSystem = events;
        // Switched off last, so the caller receives a complete but hidden prompt that appears only
        // when myPanel is activated.
        panel.SetActive(false);
        return rating;
    }

    private static GameObject Panel(GameObject area, string name)
    {
        var go = Node(area, name);
        Span(go, 0, 0, 1, 1);
        go.SetActive(false);
        return go;
    }

    private static UiText Text(GameObject parent, string text, int size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Label(parent, "Text", text, size, Ink, alignment, padding: 6);
        t.wordWrap = true;
        return t;
    }

    /// <summary>
    /// The title runs from the given height to the top of the panel, so that value must stay above
    /// the buttons: 0.45 on the start panel, for example, clears buttons ending at 0.4.
    /// </summary>
    private static UiText Title(GameObject panel, float from)
    {
        var box = Node(panel, "Title");
        Span(box, 0, from, 1, 1);
        return Text(box, "", 46);
    }

    /// <summary>A raised plate with a label; returns the label, two levels under the button.</summary>
    private static UiText TextButton(GameObject parent, string name, Color plate, float x0, float y0, float x1, float y1, int size, Action onClick)
    {
        var go = Node(parent, name);
        Span(go, x0, y0, x1, y1);
        return PromptParts.PlateButton(go, plate, size, onClick);
    }

    private static void Stars(GameObject button)
    {
        foreach (var (x, y) in new[] { (0.06f, 0.8f), (0.94f, 0.8f) })
        {
            var star = Node(button, "Star");
            Fixed(star, new Vector2(x, y), new Vector2(70, 70));
            Image(star, Color.white, texture: RatingArt.Star).raycastTarget = false;
        }
    }

    private static void CloseButton(GameObject card, GameObject panel, RateItAutomatic rating)
    {
        var go = Node(panel, "Close");
        var r = go.AddComponent<UiRect>();
        // Both anchors sit on the panel's top right corner and the pivot is the button's middle.
        // With the middle 14 in from the corner and a half width of 42, the button sticks out 28
        // past the panel's top and right edges.
        r.anchorMin = r.anchorMax = new Vector2(1, 1);
        r.pivot = new Vector2(0.5f, 0.5f);
        r.sizeDelta = new Vector2(84, 84);
        r.anchoredPosition = new Vector2(-14, -14);
        Button(go, Color.white, 1, () => rating.deactivateRating("exit"));
        var plate = Node(go, "Plate");
        Span(plate, 0, 0, 1, 1, 6);
        Image(plate, Color.Rgb(240, 86, 86), 1).raycastTarget = false;
        Icon(go, "Icon", HubIcons.Close, 0.55f);
    }

    /// <summary>Beside each text element a stand-in with its Arabic and its Persian text drawn right to left, switched off.</summary>
    private static void RightToLeftStandIns(RateItAutomatic rating)
    {
        var elements = rating.TextElements();
        var arabic = new GameObject?[elements.Length];
        var persian = new GameObject?[elements.Length];
        for (int i = 0; i < elements.Length; i++)
        {
            // A missing element leaves null at its index in both arrays, which keeps the later
            // indexes in step with TextElements and Wording. Wording gives the AlreadyDone text
            // for any index it does not list, so a new text element needs its own case there.
            if (elements[i] is not { } text) continue;
            arabic[i] = StandIn(text, "Arabic", Wording(RatingTexts.Arabic, i));
            persian[i] = StandIn(text, "Persian", Wording(RatingTexts.Persian, i));
        }
        // Persian goes first. Both arrays have the same type, so the compiler would not notice a
        // swap.
        rating.SetStandIns(persian, arabic);
    }

    /// <summary>The wording of the text element of that index, in the order of <see cref="RateItAutomatic.TextElements"/>.</summary>
    public static string Wording(PromptWording w, int index) => index switch
    {
        0 => w.Top,
        1 or 2 or 3 or 10 => w.RateIt,
        4 => w.FinalTitle,
        5 => w.Yes,
        6 => w.No,
        7 => w.Feedback,
        8 => w.Cancel,
        9 => w.Bubble,
        11 => w.AskAgain,
        _ => w.AlreadyDone,
    };

    /// <summary>
    /// Makes a hidden sibling that copies the source's rectangle, colour and name, so it can take
    /// the source's place on screen. The layout is copied once, and later changes to the source do
    /// not reach it. The font size is cut to a whole number: 46 becomes 39.
    /// </summary>
    private static GameObject StandIn(UiText text, string language, string wording)
    {
        var source = text.GetComponent<UiRect>()!;
        var go = text.Host.CreateObject(text.name + " " + language, text.transform.parent);
        var r = go.AddComponent<UiRect>();
        (r.anchorMin, r.anchorMax, r.pivot, r.sizeDelta, r.anchoredPosition) = (source.anchorMin, source.anchorMax, source.pivot, source.sizeDelta, source.anchoredPosition);
        var t = go.AddComponent<UiText>();
        t.text = RightToLeftText.Prepare(wording);
        // A pre-drawn line does not wrap: a little smaller, it fits the narrowest card.
        t.fontSize = (int)(text.fontSize * 0.85f);
        t.color = text.color;
        // Only MiddleLeft is mirrored, as used by the feedback label; centred text keeps its
        // alignment.
        t.alignment = text.alignment == TextAnchor.MiddleLeft ? TextAnchor.MiddleRight : text.alignment;
        // The prepared text is already in drawing order, so automatic wrapping would put the end
        // of a sentence on the first line. Long wordings need their own line breaks instead.
        t.wordWrap = false;
        t.richText = false;
        go.SetActive(false);
        return go;
    }
}
