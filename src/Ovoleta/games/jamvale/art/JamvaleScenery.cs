using System.Numerics;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// The scenery beside the board, one object per season and one mesh each: the summer pools with a
/// beach ball, and the autumn, winter and spring railings with their leaves, snowmen or flowers.
/// </summary>
public static class JamvaleScenery
{
    private static readonly Lazy<Mesh> Ball = new(() => MeshPrimitives.Sphere(1, 10, 6));
    private static readonly Lazy<Mesh> Cube = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> Can = new(() => MeshPrimitives.Cylinder(1, 1, 10));
    // A stalk two or three pixels thick, seen end on from above: six sides draw the same dot.
    private static readonly Lazy<Mesh> Stalk = new(() => MeshPrimitives.Cylinder(1, 1, 6));

    /// <summary>Distance from the board's centre to the strips above and below it.</summary>
    public const float Margin = 3.75f;
    /// <summary>
    /// The strips' lengths and their centres' x: the top one leaves room at its left for the dancer, the
    /// bottom one, shorter, at its right for the ambulance, so that the bottom row of scenery fits within
    /// the view's width.
    /// </summary>
    public static float StripLength(float side) => side > 0 ? 5.4f : 4.8f;
    public static float StripX(float side) => JamvaleTuning.BoardCentre.X + (side > 0 ? 0.6f : -0.85f);

    /// <summary>The colour of the lawn around the board in a season.</summary>
    public static Color Ground(string season) => season switch
    {
        "SUMMER" => Color.Rgb(250, 225, 160), "AUTUMN" => Color.Rgb(200, 190, 90), "WINTER" => Color.Rgb(225, 238, 250), _ => Color.Rgb(140, 220, 110),
    };

    public static Mesh Pool() => Build("poolSummer", m =>
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float y = JamvaleTuning.BoardCentre.Y + side * (Margin + 0.35f), x = StripX(side);
            m.Add(Cube.Value, Color.Rgb(250, 250, 255), new Vector3(x, y, 0), new Vector3(StripLength(side) + 0.3f, 1.15f, 0.08f));
            m.Add(Cube.Value, Color.Rgb(70, 190, 250), new Vector3(x, y, -0.02f), new Vector3(StripLength(side), 0.9f, 0.08f));
            for (int i = 0; i < 4; i++)
                m.Add(Cube.Value, Color.Rgb(160, 230, 255), new Vector3(x - 2f + i * 1.3f, y + (i % 2 == 0 ? 0.15f : -0.15f), -0.07f), new Vector3(0.5f, 0.05f, 0.02f));
        }
        var ball = new Vector3(StripX(1) + 1.8f, JamvaleTuning.BoardCentre.Y + Margin + 0.35f, -0.25f);
        m.Add(Ball.Value, Color.Rgb(255, 80, 80), ball, new Vector3(0.42f));
        m.Add(Ball.Value, Color.white, ball + new Vector3(0, 0, -0.05f), new Vector3(0.44f, 0.14f, 0.36f));
        m.Add(Can.Value, Color.Rgb(255, 210, 60), new Vector3(StripX(-1) - 1.4f, JamvaleTuning.BoardCentre.Y - Margin - 0.35f, -0.1f), new Vector3(0.6f, 0.12f, 0.6f), MeshMerge.Upright);
    });

    public static Mesh Railings(string season) => Build("railings" + season, m =>
    {
        var (wood, rail) = season switch
        {
            "AUTUMN" => (Color.Rgb(170, 110, 60), Color.Rgb(200, 140, 80)),
            "WINTER" => (Color.Rgb(235, 240, 250), Color.Rgb(200, 220, 245)),
            _ => (Color.Rgb(120, 200, 110), Color.Rgb(250, 250, 250)),
        };
        foreach (float side in new[] { -1f, 1f })
        {
            float y = JamvaleTuning.BoardCentre.Y + side * Margin, x = StripX(side);
            for (int i = 0; i <= 8; i++)
                m.Add(Can.Value, wood, new Vector3(x - StripLength(side) / 2 + i * StripLength(side) / 8, y, -0.2f), new Vector3(0.12f, 0.4f, 0.12f), MeshMerge.Upright);
            m.Add(Cube.Value, rail, new Vector3(x, y, -0.3f), new Vector3(StripLength(side), 0.08f, 0.07f));
            m.Add(Cube.Value, rail, new Vector3(x, y, -0.15f), new Vector3(StripLength(side), 0.08f, 0.07f));
            for (int i = 0; i < 3; i++)
            {
                var at = new Vector3(x - 1.9f + i * 1.8f, y + side * 0.55f, 0);
                Decor(m, season, at, i);
            }
        }
    });

    /// <summary>
    /// The lawn beside the board past the view's column, one side of it: trees (parasols in summer) and the
    /// season's small things, laid out across (x, away from the board) and along (y, up the screen) a frame
    /// centred on the board. Nearer than <see cref="BesideFrom"/> nothing stands, so an upright window,
    /// which shows no more than the column, never shows it.
    /// </summary>
    public static Mesh Beside(string season) => Build("beside" + season, m =>
    {
        var (crown, trunk) = season switch
        {
            "AUTUMN" => (Color.Rgb(235, 140, 40), Color.Rgb(130, 85, 50)),
            "WINTER" => (Color.Rgb(245, 248, 255), Color.Rgb(120, 95, 80)),
            _ => (Color.Rgb(110, 200, 90), Color.Rgb(140, 95, 60)),
        };
        foreach (var (x, y) in new[] { (BesideFrom + 0.6f, 3.3f), (BesideFrom + 1.0f, -0.4f), (BesideFrom + 0.5f, -3.6f) })
        {
            var at = new Vector3(x, y, 0);
            if (season == "SUMMER")
            {
                m.Add(Can.Value, Color.Rgb(250, 250, 250), at + new Vector3(0, 0, -0.55f), new Vector3(0.07f, 1.1f, 0.07f), MeshMerge.Upright);
                m.Add(Ball.Value, Color.Rgb(255, 110, 120), at + new Vector3(0, 0, -1.1f), new Vector3(1.3f, 1.3f, 0.35f));
                m.Add(Ball.Value, Color.Rgb(255, 240, 240), at + new Vector3(0, 0, -1.25f), new Vector3(0.5f, 0.5f, 0.2f));
            }
            else
            {
                m.Add(Can.Value, trunk, at + new Vector3(0, 0, -0.35f), new Vector3(0.22f, 0.7f, 0.22f), MeshMerge.Upright);
                m.Add(Ball.Value, crown, at + new Vector3(0, 0, -1.05f), new Vector3(1.1f));
            }
        }
        int k = 0;
        foreach (var (x, y) in new[] { (BesideFrom + 0.1f, 1.4f), (BesideFrom + 1.2f, 1.7f), (BesideFrom + 1.1f, -2.2f), (BesideFrom + 0.1f, -1.8f) })
        {
            var at = new Vector3(x, y, 0);
            if (season == "SUMMER")
            {
                m.Add(Ball.Value, k % 2 == 0 ? Color.Rgb(80, 160, 255) : Color.Rgb(255, 200, 60), at + new Vector3(0, 0, -0.2f), new Vector3(0.4f));
                m.Add(Ball.Value, Color.white, at + new Vector3(0, 0, -0.22f), new Vector3(0.42f, 0.13f, 0.3f));
            }
            else Decor(m, season, at, k);
            k++;
        }
    });

    /// <summary>How far across from the board's centre the scenery beside the column begins.</summary>
    public const float BesideFrom = 5.3f;

    private static void Decor(MeshMerge m, string season, Vector3 at, int i)
    {
        switch (season)
        {
            case "AUTUMN":
                m.Add(Ball.Value, i % 2 == 0 ? Color.Rgb(240, 130, 30) : Color.Rgb(220, 70, 40), at + new Vector3(0, 0, -0.05f), new Vector3(0.6f, 0.4f, 0.12f));
                if (i % 2 == 1)
                {
                    m.Add(Ball.Value, Color.Rgb(250, 140, 20), at + new Vector3(0.3f, 0, -0.2f), new Vector3(0.4f, 0.34f, 0.34f));
                    m.Add(Stalk.Value, Color.Rgb(90, 140, 40), at + new Vector3(0.3f, 0, -0.4f), new Vector3(0.06f, 0.1f, 0.06f), MeshMerge.Upright);
                }
                break;
            case "WINTER":
                m.Add(Ball.Value, Color.white, at + new Vector3(0, 0, -0.05f), new Vector3(0.8f, 0.45f, 0.16f));
                if (i % 2 == 0)
                {
                    m.Add(Ball.Value, Color.white, at + new Vector3(0.35f, 0, -0.25f), new Vector3(0.42f));
                    m.Add(Ball.Value, Color.white, at + new Vector3(0.35f, 0, -0.55f), new Vector3(0.3f));
                    m.Add(JamvaleCars.Dot.Value, Color.Rgb(255, 140, 40), at + new Vector3(0.5f, 0, -0.57f), new Vector3(0.1f, 0.05f, 0.05f));
                    m.Add(Can.Value, Color.Rgb(60, 60, 80), at + new Vector3(0.35f, 0, -0.75f), new Vector3(0.22f, 0.12f, 0.22f), MeshMerge.Upright);
                }
                break;
            default:
                for (int f = 0; f < 3; f++)
                {
                    var p = at + new Vector3(f * 0.3f - 0.3f, (f % 2) * 0.12f, 0);
                    m.Add(Stalk.Value, Color.Rgb(70, 170, 70), p + new Vector3(0, 0, -0.12f), new Vector3(0.04f, 0.24f, 0.04f), MeshMerge.Upright);
                    m.Add(JamvaleCars.Dot.Value, f % 2 == 0 ? Color.Rgb(255, 120, 180) : Color.Rgb(255, 220, 70), p + new Vector3(0, 0, -0.28f), new Vector3(0.18f));
                }
                break;
        }
    }

    private static readonly Dictionary<string, Mesh> Cache = new();

    private static Mesh Build(string name, Action<MeshMerge> parts)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var mesh)) return mesh;
            var m = new MeshMerge(name) { DropsHidden = true, SeenWithin = JamvaleTuning.SeenFromAbove };
            parts(m);
            var built = m.Build();
            built.facingOnly = true;
            return Cache[name] = built;
        }
    }
}
