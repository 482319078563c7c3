using System.Numerics;
using Engine;
using Ovoleta.Hub;
using Ovoleta.Shell;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Promo;

/// <summary>The pieces both rating prompts are built from: a dimmed screen with a framed card, raised text buttons, the language button.</summary>
internal static class PromptParts
{
    private static readonly Color Dim = Color.Rgb(40, 20, 70, 170);

    /// <summary>A dimmed screen that takes every tap (the prompt's panel) and the card on it, shrunk to the room there is.</summary>
    public static (GameObject panel, GameObject card) Card(GameObject canvas, string name, Vector2 size)
    {
        var panel = Node(canvas, name);
        Span(panel, 0, 0, 1, 1);
        Image(panel, Dim);
        var card = Node(panel, "Card");
        Fixed(card, new Vector2(0.5f, 0.5f), size);
        Image(card, QuitMenuArt.Frame, 0.1f);
        var face = Node(card, "Face");
        Span(face, 0, 0, 1, 1, 8);
        Image(face, QuitMenuArt.Panel, 0.1f).raycastTarget = false;
        card.AddComponent<ShrinkToRoom>();
        return (panel, card);
    }

    /// <summary>A raised plate with a white label on the button <paramref name="go"/>; returns the label.</summary>
    public static UiText PlateButton(GameObject go, Color plate, int size, Action onClick)
    {
        Button(go, Color.Lerp(plate, Color.black, 0.3f), 0.4f, onClick);
        var top = Node(go, "Plate");
        Insets(top, Vector2.Zero, Vector2.One, 0, 0, 8, 0);
        Image(top, plate, 0.4f).raycastTarget = false;
        var t = Label(top, "Text", "", size, Color.white, padding: 8);
        t.wordWrap = true;
        return t;
    }

    /// <summary>The developer button that steps the prompt's language, on the card's lower edge, clear of every panel's buttons.</summary>
    public static void LanguageButton(SceneBuilder scene, GameObject card, Action step)
    {
        if (!Essentials.DeveloperSwitch.On(scene.Host)) return;
        var cycle = Node(card, "Language Cycle");
        Fixed(cycle, new Vector2(0.5f, 0), new Vector2(170, 56));
        Button(cycle, QuitMenuArt.MoreViolet, 0.5f, step);
        Label(cycle, "Text", "Language", 24, Color.white, padding: 4);
    }
}
