using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The points displays ("30" to "500"), the wrong-touch cross and the combo badges ("2x" to "5x"):
/// chunky white figures with a dark rim, so the colour they are shown in tints the figure and the rim
/// stays readable on any box. One atlas; each picture is a material that tiles its cell onto the quad.
/// </summary>
public static class PindoraScoreArt
{
    private const int CellW = 256, CellH = 128, Columns = 4, Rows = 3;

    /// <summary>The pictures in atlas order.</summary>
    public static readonly string[] Labels = { "30", "50", "100", "150", "300", "500", "X", "2x", "3x", "4x", "5x" };

    private static readonly Lazy<Texture> _atlas = new(Paint);
    private static readonly Lazy<Material[]> _materials = new(() =>
    {
        var shader = Material.FindShader("Unlit/Transparent")!;
        return Labels.Select((label, i) =>
        {
            var (scale, offset) = Material.CellTiling(i, Atlas.width, Atlas.height, CellW, CellH);
            return new Material(shader) { name = "score" + label, mainTexture = Atlas, mainTextureScale = scale, mainTextureOffset = offset };
        }).ToArray();
    });

    public static Texture Atlas => _atlas.Value;

    /// <summary>The material of a picture, by its label ("30", "X", "2x", ...).</summary>
    public static Material Picture(string label) => _materials.Value[Array.IndexOf(Labels, label)];

    /// <summary>Width over height of every picture.</summary>
    public const float Aspect = CellW / (float)CellH;

    private static Texture Paint()
    {
        var t = new Texture(Columns * CellW, Rows * CellH, "pindora_scores");
        Painter.Fill(t, Color.clear);
        for (int i = 0; i < Labels.Length; i++)
        {
            var centre = new Vector2(i % Columns * CellW + CellW / 2f, i / Columns * CellH + CellH / 2f);
            if (Labels[i] == "X") Cross(t, centre);
            else PindoraGlyphs.Draw(t, Labels[i], centre, 84, PindoraPalette.Ink, Color.white);
        }
        t.Apply();
        return t;
    }

    private static void Cross(Texture t, Vector2 c)
    {
        foreach (var (width, colour) in new[] { (34f, PindoraPalette.Ink), (20f, Color.white) })
        {
            Painter.Line(t, c + new Vector2(-36, -36), c + new Vector2(36, 36), width, colour);
            Painter.Line(t, c + new Vector2(36, -36), c + new Vector2(-36, 36), width, colour);
        }
    }
}
