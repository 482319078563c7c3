using System.Numerics;
using Engine;
using Ovoleta.Hub;
using Ovoleta.Shell;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Promo;

/// <summary>
/// Builds the star prompt on a canvas drawn over the immediate-mode pictures (the post-ad picture of
/// the pre-ad scene lies under it): a card with the question, a row of five stars, the instruction and
/// the thanks, and the OK and rate buttons; optionally a small star button that opens it.
/// </summary>
public static class StarPromptFactory
{
    /// <summary>Over the immediate-mode pass (depth 0) and under the quit menu's pictures.</summary>
    public const int SortingOrder = Engine.Canvas.BaseDepth + 1000;
    /// <summary>The start button's canvas: over the page's own, under the prompts.</summary>
    public const int StartButtonOrder = 20;
    public static readonly Vector2 CardSize = new(900, 600);

    private static readonly Color Ink = Color.Rgb(60, 50, 80);
    private static readonly Color Green = Color.Rgb(76, 196, 110), Yellow = Color.Rgb(255, 180, 40);

    public static RateItNow Add(SceneBuilder scene, bool withStartButton)
    {
        var prompt = scene.Create<RateItNow>(RateItNow.ObjectName);
        var canvas = Canvas(scene, "Star Rating Canvas", SortingOrder);
        var (panel, card) = PromptParts.Card(canvas, "Star Rating Prompt", CardSize);
        prompt.myPanel = panel;

        prompt.textTop = Text(card, "Top", 0.05f, 0.74f, 0.95f, 0.97f, 40);
        var stars = card.AddComponent<BVStars>();
        for (int i = 0; i < 5; i++)
        {
            int star = i;
            var go = Node(card, "Star " + (i + 1));
            Fixed(go, new Vector2(0.5f, 0.56f), new Vector2(130, 130), new Vector2((i - 2) * 150, 0));
            var image = Image(go, Color.white, texture: RatingArt.Star);
            go.AddComponent<Button>().onClick.Add(() => stars.click(star));
            stars.starImages.Add(image);
        }
        var instruction = Node(card, "Instruction");
        Span(instruction, 0.05f, 0.27f, 0.95f, 0.44f);
        prompt.textStar = Text(instruction, "Text", 0, 0, 1, 1, 32);
        stars.instruction = instruction;
        var thanks = new UiText[5];
        for (int i = 0; i < 5; i++)
        {
            var go = Node(card, "Thanks " + (i + 1));
            Span(go, 0.05f, 0.27f, 0.95f, 0.44f);
            thanks[i] = Text(go, "Text", 0, 0, 1, 1, 30);
            stars.thanks.Add(go);
            go.SetActive(false);
        }
        (prompt.text1, prompt.text2, prompt.text3, prompt.text4, prompt.text5) = (thanks[0], thanks[1], thanks[2], thanks[3], thanks[4]);

        var okGo = TextButton(card, "OK", Green, out var okLabel, () => prompt.deactivateRating("ok"));
        var rateGo = TextButton(card, "Rate", Yellow, out var rateLabel, () => prompt.deactivateRating("rate"));
        rateGo.SetActive(false);
        (prompt.okButton, prompt.rateButton, prompt.ok, prompt.rateIt) = (okGo, rateGo, okLabel, rateLabel);
        (stars.buttonOK, stars.buttonRate) = (okGo, rateGo);

        PromptParts.LanguageButton(scene, card, prompt.setLanguage);

        if (withStartButton)
        {
            // Top right, beside the social icon in the corner and clear of the page's title.
            // On a canvas of its own under the page's prompts: the automatic prompt covers it.
            var low = Canvas(scene, "Rate Start Canvas", StartButtonOrder);
            prompt.startButton = HubUi.RoundButton(low, "Rate Start Button", new Vector2(1, 1), 100, new Vector2(-190, -62),
                HubPalette.Tangerine, RatingArt.Star, prompt.activateRating);
        }
        panel.SetActive(false);
        return prompt;
    }

    private static UiText Text(GameObject parent, string name, float x0, float y0, float x1, float y1, int size)
    {
        var box = Node(parent, name);
        Span(box, x0, y0, x1, y1);
        var t = Label(box, "Label", "", size, Ink, padding: 4);
        t.wordWrap = true;
        return t;
    }

    private static GameObject TextButton(GameObject card, string name, Color plate, out UiText label, Action onClick)
    {
        var go = Node(card, name + " Button");
        Fixed(go, new Vector2(0.5f, 0), new Vector2(340, 120), new Vector2(0, 100));
        label = PromptParts.PlateButton(go, plate, 36, onClick);
        return go;
    }
}
