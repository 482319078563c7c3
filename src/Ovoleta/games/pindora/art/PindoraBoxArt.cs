using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The boxes' pictures: glossy candy boxes and pyramids in the six colours. Each colour has a few frames,
/// each frame one strip of two cells, the box on the left and the pyramid on the right: frame 0 is the
/// resting box, the others give it a face that smiles and blinks. A box is a quad whose material picks its
/// shape's cell by tiling, so any colour's frame fits any box: a box dealt a new colour takes that
/// colour's frames and keeps its shape.
/// </summary>
public static class PindoraBoxArt
{
    public const int Cell = 128;
    private const int Kinds = 6;

    /// <summary>The frames of each colour: resting, smiling, blinking.</summary>
    public const int FrameCount = 3;

    private static readonly Lazy<Texture[][]> _frames = new(() =>
        Enumerable.Range(0, Kinds).Select(kind => Enumerable.Range(0, FrameCount).Select(f => Paint(kind, f)).ToArray()).ToArray());
    private static readonly Lazy<Mesh> _quad = new(() => MeshPrimitives.Quad(PindoraTuning.BoxMeshSize, PindoraTuning.BoxMeshSize));
    private static readonly Lazy<Material[]> _materials = new(MakeMaterials);

    /// <summary>The quad every box and display is drawn on, <see cref="PindoraTuning.BoxMeshSize"/> units square.</summary>
    public static Mesh Quad => _quad.Value;

    /// <summary>
    /// The picture frames of colour <paramref name="kind"/> (0..5, palette order): entry 0 is the box's
    /// resting picture, the others its little show. Any colour's frame fits any box's material.
    /// </summary>
    public static IReadOnlyList<Texture> Frames(int kind) => _frames.Value[kind];

    /// <summary>The face a dropped box may show from the start: the smiling frame of its colour.</summary>
    public static Texture Smiling(int kind) => _frames.Value[kind][1];

    /// <summary>The shared material of colour <paramref name="kind"/> (0..5) and shape; its name carries the marker "kind+1 A".</summary>
    public static Material KindMaterial(int kind, bool pyramid) => _materials.Value[kind + (pyramid ? Kinds : 0)];

    /// <summary>Paints every frame now, so that no frame of play waits for a painter.</summary>
    public static void Prepare() => _ = _frames.Value;

    private static Material[] MakeMaterials()
    {
        var shader = Material.FindShader("Unlit/Transparent")!;
        var list = new Material[Kinds * 2];
        for (int i = 0; i < list.Length; i++)
        {
            int kind = i % Kinds;
            bool pyramid = i >= Kinds;
            var resting = Frames(kind)[0];
            var (scale, offset) = Material.CellTiling(pyramid ? 1 : 0, resting.width, resting.height, Cell, Cell);
            list[i] = new Material(shader)
            {
                name = (pyramid ? "Piramide" : "") + PindoraPalette.ColourWords[kind] + " " + (kind + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " A",
                mainTexture = resting,
                mainTextureScale = scale,
                mainTextureOffset = offset,
            };
        }
        return list;
    }

    private static Texture Paint(int kind, int frame)
    {
        var name = "pindora_box_" + PindoraPalette.ColourWords[kind] + "_" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var t = new Texture(2 * Cell, Cell, name);
        Painter.Fill(t, Color.clear);
        var colour = PindoraPalette.BoxColours[kind];
        Box(t, Vector2.Zero, colour);
        Pyramid(t, new Vector2(Cell, 0), colour);
        if (frame > 0)
        {
            bool blink = frame == 2;
            Face(t, new Vector2(64, 70), 1f, blink);
            Face(t, new Vector2(Cell + 64, 84), 0.8f, blink);
        }
        t.Apply();
        return t;
    }

    private static void Box(Texture t, Vector2 o, Color c)
    {
        Painter.FillRoundedRect(t, o.X + 3, o.Y + 3, 122, 122, 26, c.Shade(-0.45f));
        Painter.FillRoundedRect(t, o.X + 8, o.Y + 7, 112, 110, 21, c.Shade(-0.12f));
        Painter.FillRoundedRect(t, o.X + 8, o.Y + 7, 112, 80, 21, c);
        // The gloss: a soft sheet over the top half and a bright streak in its corner.
        Painter.FillRoundedRect(t, o.X + 14, o.Y + 12, 100, 40, 18, Color.white.WithAlpha(0.35f));
        Painter.Line(t, o + new Vector2(24, 24), o + new Vector2(52, 20), 9, Color.white.WithAlpha(0.85f));
        Painter.FillCircle(t, o.X + 98, o.Y + 100, 7, Color.white.WithAlpha(0.35f));
    }

    private static void Pyramid(Texture t, Vector2 o, Color c)
    {
        Vector2 P(float x, float y) => o + new Vector2(x, y);
        Painter.Polygon(t, new[] { P(64, 2), P(126, 124), P(2, 124) }, c.Shade(-0.45f));
        Painter.Polygon(t, new[] { P(64, 12), P(118, 118), P(10, 118) }, c.Shade(-0.12f));
        Painter.Polygon(t, new[] { P(64, 12), P(100, 82), P(28, 82) }, c);
        Painter.Polygon(t, new[] { P(60, 24), P(70, 24), P(44, 72), P(34, 72) }, Color.white.WithAlpha(0.55f));
        Painter.FillCircle(t, o.X + 64, o.Y + 30, 5, Color.white.WithAlpha(0.8f));
    }

    private static void Face(Texture t, Vector2 c, float k, bool blink)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            if (blink)
            {
                // Closed eyes: two happy arcs.
                var eye = c + new Vector2(side * 18 * k, -6 * k);
                Painter.Line(t, eye + new Vector2(-9 * k, 2 * k), eye + new Vector2(0, -5 * k), 5 * k, PindoraPalette.Ink);
                Painter.Line(t, eye + new Vector2(0, -5 * k), eye + new Vector2(9 * k, 2 * k), 5 * k, PindoraPalette.Ink);
                continue;
            }
            Painter.FillCircle(t, c.X + side * 18 * k, c.Y - 6 * k, 11 * k, Color.white);
            Painter.FillCircle(t, c.X + side * 18 * k + 2, c.Y - 4 * k, 6 * k, PindoraPalette.Ink);
            Painter.FillCircle(t, c.X + side * 18 * k + 4, c.Y - 7 * k, 2 * k, Color.white);
        }
        var smile = new List<Vector2>();
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * (0.15f + 0.7f * i / 8f);
            smile.Add(c + new Vector2(MathF.Cos(a) * 16 * k, 10 * k + MathF.Sin(a) * 10 * k));
        }
        for (int i = 1; i < smile.Count; i++) Painter.Line(t, smile[i - 1], smile[i], 5 * k, PindoraPalette.Ink);
        Painter.FillCircle(t, c.X - 28 * k, c.Y + 12 * k, 6 * k, Color.Rgb(255, 120, 140, 120));
        Painter.FillCircle(t, c.X + 28 * k, c.Y + 12 * k, 6 * k, Color.Rgb(255, 120, 140, 120));
    }
}
