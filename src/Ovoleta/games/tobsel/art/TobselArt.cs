/*
 * Paints the game's flat pictures in code and holds the colours they share with the scene, models
 * and effects. Each texture is made on the first read of its property and kept in a Lazy, so later
 * reads return the same instance and a change to it shows wherever it is used. The painters work
 * back to front in pixel coordinates, base fill first, then details, and end with Apply. The
 * road's layout has to agree with the tiling in TobselScene and the lanes in TobselTuning.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// Tobsel's palette and pictures, drawn once: the road with its lane markings, the pavement's tiles,
/// and the pause and play icons.
/// </summary>
public static class TobselArt
{
    public static readonly Color Asphalt = Color.Rgb(86, 92, 112);
    public static readonly Color Paving = Color.Rgb(250, 214, 190);
    public static readonly Color PavingLine = Color.Rgb(226, 176, 160);
    public static readonly Color Meadow = Color.Rgb(120, 210, 100);
    public static readonly Color Sky = Color.Rgb(150, 215, 255);
    public static readonly Color Cherry = Color.Rgb(240, 70, 90);
    public static readonly Color Lemon = Color.Rgb(255, 212, 60);
    public static readonly Color Mint = Color.Rgb(80, 210, 160);
    public static readonly Color Ocean = Color.Rgb(70, 150, 240);
    public static readonly Color Grape = Color.Rgb(150, 100, 230);
    public static readonly Color Tangerine = Color.Rgb(255, 150, 50);
    public static readonly Color Cream = Color.Rgb(255, 248, 235);
    public static readonly Color Ink = Color.Rgb(50, 40, 70);
    public static readonly Color Fur = Color.Rgb(255, 168, 70);
    /// <summary>
    /// TobselScene.CarTemplates pairs these by index with its four car names, so order and length
    /// must match. Static fields initialize in textual order: the array has to stay below the
    /// colours it reads.
    /// </summary>
    public static readonly Color[] CarPaints = { Cherry, Lemon, Ocean, Grape };

    private static readonly Lazy<Texture> _road = new(Road);
    private static readonly Lazy<Texture> _paving = new(PavingTiles);
    private static readonly Lazy<Texture> _pause = new(() => Icon("tobsel pause", paused: false));
    private static readonly Lazy<Texture> _play = new(() => Icon("tobsel play", paused: true));

    public static Texture RoadPicture => _road.Value;
    public static Texture PavingPicture => _paving.Value;
    public static Texture PauseIcon => _pause.Value;
    public static Texture PlayIcon => _play.Value;

    /// <summary>Along the road (u) one stretch of dashes; across it (v) the kerb lines, two dashed lane lines and the yellow middle.</summary>
    private static Texture Road()
    {
        var t = new Texture(128, 256, "tobsel road") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, Asphalt);
        // The fixed seed gives the same speckles on every run; they go on before the lines so that
        // the paint covers them.
        var random = new Random(5);
        for (int i = 0; i < 900; i++)
            t.SetPixel(random.Next(128), random.Next(256), random.Next(2) == 0 ? Color.Rgb(98, 104, 124) : Color.Rgb(76, 82, 100));
        Painter.FillRect(t, 0, 4, 128, 5, Cream);
        Painter.FillRect(t, 0, 247, 128, 5, Cream);
        Painter.FillRect(t, 0, 123, 128, 3, Lemon);
        Painter.FillRect(t, 0, 130, 128, 3, Lemon);
        // The 256 rows span the road's 8.8 units, so the lane borders at z = -2.2 and 2.2 fall at
        // rows 64 and 192. One repeat is 4 units long: 64 of 128 pixels make a 2-unit dash and a
        // 2-unit gap.
        foreach (var y in new[] { 63, 191 }) Painter.FillRoundedRect(t, 16, y, 64, 4, 2, Cream.WithAlpha(0.9f));
        t.Apply();
        return t;
    }

    private static Texture PavingTiles()
    {
        // Each tile keeps 2 pixels from its quarter's edge, so joints are 4 pixels wide, also
        // where repeats meet.
        var t = new Texture(64, 64, "tobsel paving") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, PavingLine);
        Painter.FillRoundedRect(t, 2, 2, 28, 28, 5, Paving);
        Painter.FillRoundedRect(t, 34, 2, 28, 28, 5, Paving);
        Painter.FillRoundedRect(t, 2, 34, 28, 28, 5, Paving);
        Painter.FillRoundedRect(t, 34, 34, 28, 28, 5, Color.Rgb(255, 226, 206));
        t.Apply();
        return t;
    }

    /// <summary>The pause button's two faces: two bars while the game runs, a play triangle while it stands still.</summary>
    private static Texture Icon(string name, bool paused)
    {
        var t = new Texture(128, 128, name);
        Painter.Fill(t, Color.clear);
        Painter.FillCircle(t, 64, 64, 62, Ink.WithAlpha(0.25f));
        Painter.FillCircle(t, 64, 60, 58, Tangerine);
        Painter.FillCircle(t, 64, 78, 40, Color.Rgb(255, 190, 110));
        // The triangle's corners average to about x = 65, y = 61, which centres its weight on the
        // disc like the bars, though its box sits right of the middle.
        if (paused) Painter.Polygon(t, new[] { new Vector2(50, 34), new Vector2(50, 88), new Vector2(94, 61) }, Cream);
        else
        {
            Painter.FillRoundedRect(t, 40, 34, 16, 54, 5, Cream);
            Painter.FillRoundedRect(t, 72, 34, 16, 54, 5, Cream);
        }
        t.Apply();
        return t;
    }
}
