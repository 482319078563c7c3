using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// Turns the written shapes into shape templates: a root with <see cref="Shape"/>, one dot object per dot
/// (tag "Player", a circle collider, the "Scale" pulse and a "title" text child) and one two-point line
/// per line, drawn under the dots.
/// </summary>
public static class ShapeTemplates
{
    public const int LineOrder = 1, DotOrder = 3, TitleOrder = 4;
    /// <summary>World units: the dots' picture, and the circle a finger must reach to hit a dot.</summary>
    public const float DotSize = 1.35f, DotReach = 0.5f;
    public static readonly Color LineColor = Color.Rgb(165, 145, 215), TwiceColor = Color.Rgb(255, 120, 180);
    /// <summary>A line traced twice turns orange after its first tracing and blue after its second.</summary>
    public static readonly Color[] TwiceColors = { ConnectDotsArt.Tangerine, ConnectDotsArt.Cyan };

    private static readonly Lazy<ObjectTemplate[][]> _worlds = new(() =>
        ShapeBook.Worlds.Select((levels, w) => levels.Select((e, k) => Template(w + 1, k + 1, e)).ToArray()).ToArray());

    /// <summary>The templates of world <paramref name="world"/> (1 to 3), level k at position k - 1.</summary>
    public static ObjectTemplate[] World(int world) => _worlds.Value[world - 1];

    public static ObjectTemplate Template(int world, int level, ShapeBook.Entry entry) =>
        new("Shape " + world.ToString(CultureInfo.InvariantCulture) + "-" + level.ToString(CultureInfo.InvariantCulture), root => Build(root, level, entry));

    private static void Build(GameObject root, int level, ShapeBook.Entry entry)
    {
        var host = root.Host;
        root.AddComponent<ShapeCreator>();
        var shape = root.AddComponent<Shape>();
        shape.ID = level;
        shape.useNumbers = entry.UseNumbers;
        shape.threeStarsTimePeriod = entry.ThreeStars;
        shape.twoStarsTimePeriod = entry.TwoStars;
        var sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Dot);
        var dots = new Dot[entry.Dots.Length];
        for (int i = 0; i < dots.Length; i++)
        {
            var go = host.CreateObject("Dot " + (i + 1).ToString(CultureInfo.InvariantCulture), root.transform);
            go.tag = "Player";
            go.transform.localPosition = new Vector3(entry.Dots[i], 0);
            float scale = DotSize / sprite.WorldSize.X;
            go.transform.localScale = new Vector3(scale, scale, 1);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = DotOrder;
            go.AddComponent<CircleCollider2D>().radius = DotReach / go.transform.localScale.X;
            Motion.Pulse(go);
            go.AddComponent<DotCreator>();
            var title = host.CreateObject("title", go.transform);
            title.transform.localPosition = new Vector3(0, 0, -0.1f);
            var text = title.AddComponent<TextRenderer>();
            text.characterSize = 0.4f / go.transform.localScale.X;
            text.color = Color.white;
            text.sortingOrder = TitleOrder;
            var dot = go.AddComponent<Dot>();
            dot.ID = i + 1;
            dot.shape = shape;
            dots[i] = dot;
        }
        for (int j = 0; j < entry.Lines.Length; j++)
        {
            var (a, b, count) = entry.Lines[j];
            var go = host.CreateObject("Line " + (j + 1).ToString(CultureInfo.InvariantCulture), root.transform);
            var renderer = go.AddComponent<LineRenderer>();
            renderer.sortingOrder = LineOrder;
            go.AddComponent<LineCreator>();
            var line = go.AddComponent<Line>();
            line.ID = j + 1;
            line.lineRenderer = renderer;
            line.firstDot = dots[a];
            line.secondDot = dots[b];
            line.numberOfConnections = count;
            line.lineWidth = count == 2 ? 0.2f : 0.14f;
            line.initialColor = count == 2 ? TwiceColor : LineColor;
            line.connectColors = count == 2 ? TwiceColors.ToList() : new List<Color> { ConnectDotsArt.Cyan };
            line.firstPointZPosition = line.secondPointZPosition = 1;
            dots[a].dAdjacent.Add(dots[b]);
            dots[b].dAdjacent.Add(dots[a]);
        }
    }
}
