using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Hub;

/// <summary>The canvas parts the hub's scenes are built from: round picture buttons, outlined titles and the tutorial overlays.</summary>
internal static class HubUi
{
    public static GameObject Canvas(SceneBuilder scene, string name, int order = 10) => Shell.CanvasParts.Canvas(scene, name, order);

    /// <summary>A round plate with a white symbol, placed at a point of its parent (0..1) with an offset in canvas units.</summary>
    public static GameObject RoundButton(GameObject parent, string name, Vector2 anchor, float size, Vector2 offset, Color plate, Texture icon, Action? onClick = null)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, new Vector2(size, size), offset);
        var rim = Image(go, Color.white, 1);
        var button = go.AddComponent<Button>();
        button.targetGraphic = rim;
        if (onClick != null) button.onClick.Add(onClick);
        var face = Node(go, "Plate");
        Span(face, 0, 0, 1, 1, size * 0.06f);
        Image(face, plate, 1).raycastTarget = false;
        Icon(go, "Icon", icon, 0.62f);
        return go;
    }

    /// <summary>A big label over a dark copy of itself a little lower, readable on any background.</summary>
    public static UiText Title(GameObject parent, string name, string text, int fontSize, Color color, float x0, float y0, float x1, float y1)
    {
        var box = Node(parent, name);
        Span(box, x0, y0, x1, y1);
        float d = MathF.Max(3, fontSize / 12f);
        var shadow = Label(box, "Shadow", text, fontSize, HubPalette.Ink, padding: 0);
        shadow.GetComponent<UiRect>()!.anchoredPosition = new Vector2(d * 0.4f, -d);
        return Label(box, "Text", text, fontSize, color, padding: 0);
    }

    /// <summary>
    /// A tutorial overlay, shown once per run: a dimmed screen that takes every tap, a card with a line
    /// of text and a finger that points the way; lifting the finger closes it.
    /// </summary>
    private const float CardMargin = 50, CardHeight = 190, CardTop = 172;

    public static GameObject Tutorial(GameObject canvas, string name, string text, Vector2 handAnchor, Vector2 handTravel)
    {
        var root = Node(canvas, name);
        Span(root, 0, 0, 1, 1);
        Image(root, Color.Rgb(40, 20, 70, 150));
        var card = Node(root, "Card");
        // Across the top, under the row of the Home button and the progress bar, as wide as the screen
        // allows: a fixed card ran past a portrait screen's edges and over the Home button.
        var place = card.AddComponent<UiRect>();
        place.anchorMin = new Vector2(0, 1);
        place.anchorMax = new Vector2(1, 1);
        place.pivot = new Vector2(0.5f, 1);
        place.sizeDelta = new Vector2(-2 * CardMargin, CardHeight);
        place.anchoredPosition = new Vector2(0, -CardTop);
        Image(card, HubPalette.Cream, 0.5f).raycastTarget = false;
        Label(card, "Text", text, 52, HubPalette.Ink, padding: 20).wordWrap = true;
        var hand = Node(root, "Hand");
        Fixed(hand, handAnchor, new Vector2(180, 180));
        Image(hand, Color.white, texture: HubIcons.Hand).raycastTarget = false;
        hand.AddComponent<UiBob>().travel = handTravel;
        var close = Node(root, "Close Tutorial");
        Span(close, 0, 0, 1, 1);
        var closer = close.AddComponent<CloseToturials>();
        closer.Objs.Add(hand);
        root.SetActive(false);
        return root;
    }
}
