using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Small pieces the age gate, the consent panel and the consent settings are built from. Every canvas
/// uses a square reference of 1080 units, blended between width and height, so that the short side of
/// any phone shape holds at least about 800 units.
/// </summary>
internal static class CanvasParts
{
    public static readonly Vector2 Reference = new(1080, 1080);

    public static GameObject Canvas(SceneBuilder scene, string name, int sortingOrder)
    {
        var go = scene.Create(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.referenceResolution = Reference;
        canvas.matchWidthOrHeight = 0.5f;
        canvas.sortingOrder = sortingOrder;
        return go;
    }

    public static GameObject Node(GameObject parent, string name) => parent.Host.CreateObject(name, parent.transform);

    /// <summary>
    /// Spans the share (x0, y0)-(x1, y1) of the parent, y up, shrunk by <paramref name="inset"/> units
    /// on every side.
    /// </summary>
    public static UiRect Span(GameObject go, float x0, float y0, float x1, float y1, float inset = 0)
    {
        var r = go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();
        r.anchorMin = new Vector2(x0, y0);
        r.anchorMax = new Vector2(x1, y1);
        r.pivot = new Vector2(0.5f, 0.5f);
        r.sizeDelta = new Vector2(-2 * inset, -2 * inset);
        r.anchoredPosition = Vector2.Zero;
        return r;
    }

    /// <summary>The anchors' span less the given distances from its left, right, bottom and top edges.</summary>
    public static UiRect Insets(GameObject go, Vector2 anchorMin, Vector2 anchorMax, float left, float right, float bottom, float top)
    {
        var r = go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();
        r.anchorMin = anchorMin;
        r.anchorMax = anchorMax;
        r.pivot = new Vector2(0.5f, 0.5f);
        r.sizeDelta = new Vector2(-(left + right), -(bottom + top));
        r.anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return r;
    }

    /// <summary>A fixed size centred at a point of the parent given in 0..1, moved by an offset.</summary>
    public static UiRect Fixed(GameObject go, Vector2 anchor, Vector2 size, Vector2 offset = default)
        => (go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>()).Place(anchor, size, offset);

    public static UiImage Image(GameObject go, Color color, float roundness = 0, Texture? texture = null)
    {
        var image = go.AddComponent<UiImage>();
        image.color = color;
        image.roundness = roundness;
        image.texture = texture;
        image.preserveAspect = texture != null;
        return image;
    }

    /// <summary>A picture that shows but lets taps through to what it lies on.</summary>
    public static UiImage Icon(GameObject parent, string name, Texture texture, float share = 0.7f)
    {
        var go = Node(parent, name);
        Span(go, (1 - share) / 2, (1 - share) / 2, (1 + share) / 2, (1 + share) / 2);
        var image = Image(go, Color.white, texture: texture);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A label filling its parent less a padding.</summary>
    public static UiText Label(GameObject parent, string name, string text, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, float padding = 16)
    {
        var go = Node(parent, name);
        Span(go, 0, 0, 1, 1, padding);
        var label = go.AddComponent<UiText>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A button on a rounded plate of one colour, calling <paramref name="onClick"/>.</summary>
    public static Button Button(GameObject go, Color plate, float roundness, Action onClick)
    {
        var image = Image(go, plate, roundness);
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.Add(onClick);
        return button;
    }
}
