using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace ThornholdGame;

/// <summary>The canvas parts of the lane shooter's menu and layers: chunky rounded buttons and outlined labels.</summary>
internal static class ThornholdUi
{
    public static GameObject Layer(GameObject canvas, string name, Color? dim = null)
    {
        var go = Node(canvas, name);
        Span(go, 0, 0, 1, 1);
        if (dim is { } c) Image(go, c);
        return go;
    }

    public static Button TextButton(GameObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, Color plate, Action onClick, int fontSize = 56)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, size, offset);
        var button = Button(go, plate, 0.5f, onClick);
        var shine = Node(go, "Shine");
        Span(shine, 0.08f, 0.62f, 0.92f, 0.9f);
        Image(shine, Color.Rgb(255, 255, 255, 60), 1).raycastTarget = false;
        Label(go, "Label", text, fontSize, Color.white, padding: 6);
        return button;
    }

    public static UiText Title(GameObject parent, string name, string text, int fontSize, Color color, float x0, float y0, float x1, float y1)
    {
        var box = Node(parent, name);
        Span(box, x0, y0, x1, y1);
        var shadow = Label(box, "Shadow", text, fontSize, ThornholdPalette.Ink, padding: 0);
        shadow.GetComponent<UiRect>()!.anchoredPosition = new Vector2(4, -6);
        return Label(box, "Text", text, fontSize, color, padding: 0);
    }

    /// <summary>
    /// The start prompt in a band just above the play button, placed from the button rather than from the
    /// screen's height so that no window shape slides the two together. The platform's words go into the
    /// shadow as well as the face: a face without its shadow is cream on the pale field and hard to read.
    /// </summary>
    public static UiText Prompt(GameObject parent, Button play, Color color, Action<GameObject> byPlatform)
    {
        var playRect = play.GetComponent<UiRect>()!;
        var box = Node(parent, "Prompt");
        const float Gap = 14, Height = 56;
        Fixed(box, playRect.anchorMin, new Vector2(900, Height), playRect.anchoredPosition + new Vector2(0, playRect.sizeDelta.Y / 2 + Gap + Height / 2));
        var shadow = Label(box, "Shadow", "", PromptSize, ThornholdPalette.Ink, padding: 0);
        shadow.GetComponent<UiRect>()!.anchoredPosition = new Vector2(3, -4);
        var face = Label(box, "Text", "", PromptSize, color, padding: 0);
        byPlatform(shadow.gameObject);
        byPlatform(face.gameObject);
        return face;
    }

    private const int PromptSize = 40;
}
