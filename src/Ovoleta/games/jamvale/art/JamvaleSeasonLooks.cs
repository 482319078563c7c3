/*
 * Defines how the cars look in each season and appends the matching decoration to a car's mesh.
 * The Look fields, with their palettes, caps and driver templates, are filled when the type
 * initializes, while the primitive meshes and the splash wait for their first use and are then
 * shared. AddTrim only adds parts to the MeshMerge it is given; building the mesh stays with its
 * caller. Heights above the board run towards -z, so a part with a smaller z lies on top.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// How each season dresses the cars and the board's surroundings: the cars' colours and their trim
/// (summer floats, autumn leaves, winter snow, spring flowers), the drivers' caps, the scenery beside
/// the board and the season's music.
/// </summary>
public static class JamvaleSeasonLooks
{
    /// <summary>
    /// AddTrim has a case for each value but None, so a new value adds nothing to a car until it
    /// gets a case there.
    /// </summary>
    public enum Trim { None, Floats, Leaves, Snow, Flowers }

    /// <summary>One season's look of the cars.</summary>
    public sealed record Look(string Name, Color[] Palette, Color Cap, Trim Trim, bool Splash, ObjectTemplate[] Drivers);

    /// <summary>
    /// Unit-sized shapes, stretched to size by the scale passed with each part, so one mesh serves
    /// many parts.
    /// </summary>
    private static readonly Lazy<Mesh> Ball = new(() => MeshPrimitives.Sphere(1, 10, 6));
    private static readonly Lazy<Mesh> Cube = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> Can = new(() => MeshPrimitives.Cylinder(1, 1, 12));

    /// <summary>
    /// The undecorated look: the cars' own colours and an empty, not null, list of drivers.
    /// </summary>
    public static readonly Look Plain = new("Plain", JamvaleCars.Colours, Color.white, Trim.None, false, Array.Empty<ObjectTemplate>());

    public static readonly Look Summer = new("Summer",
        new[] { Color.Rgb(40, 170, 250), Color.Rgb(255, 200, 40), Color.Rgb(60, 210, 170), Color.Rgb(255, 120, 180), Color.Rgb(120, 110, 240) },
        Color.Rgb(255, 220, 60), Trim.Floats, true, JamvaleDrivers.Of(Color.Rgb(255, 220, 60)));
    public static readonly Look Autumn = new("Autumn",
        new[] { Color.Rgb(230, 120, 40), Color.Rgb(200, 160, 60), Color.Rgb(150, 90, 60), Color.Rgb(120, 150, 60), Color.Rgb(210, 80, 60) },
        Color.Rgb(180, 90, 40), Trim.Leaves, false, JamvaleDrivers.Of(Color.Rgb(180, 90, 40)));
    public static readonly Look Winter = new("Winter",
        new[] { Color.Rgb(90, 140, 230), Color.Rgb(150, 200, 240), Color.Rgb(120, 110, 200), Color.Rgb(80, 180, 200), Color.Rgb(200, 200, 225) },
        Color.Rgb(60, 120, 220), Trim.Snow, false, JamvaleDrivers.Of(Color.Rgb(60, 120, 220)));
    public static readonly Look Spring = new("Spring",
        new[] { Color.Rgb(120, 210, 90), Color.Rgb(250, 160, 200), Color.Rgb(250, 220, 90), Color.Rgb(160, 130, 230), Color.Rgb(90, 200, 200) },
        Color.Rgb(240, 110, 170), Trim.Flowers, false, JamvaleDrivers.Of(Color.Rgb(240, 110, 170)));

    /// <summary>A little burst of water drops, shown behind a summer car while it is dragged.</summary>
    public static Mesh SplashMesh => _splash.Value;

    /// <summary>
    /// The drops trail from the mesh's origin towards -x and rise towards -z, so the origin belongs
    /// at the car's rear end.
    /// </summary>
    private static readonly Lazy<Mesh> _splash = new(() =>
    {
        var m = new MeshMerge("splash") { DropsHidden = true };
        var water = Color.Rgb(150, 220, 255);
        m.Add(Ball.Value, water, new Vector3(0, 0, -0.1f), new Vector3(0.2f, 0.5f, 0.18f));
        m.Add(Ball.Value, Color.white, new Vector3(-0.12f, 0.25f, -0.25f), new Vector3(0.12f, 0.12f, 0.12f));
        m.Add(Ball.Value, Color.white, new Vector3(-0.15f, -0.22f, -0.3f), new Vector3(0.1f, 0.1f, 0.1f));
        m.Add(Ball.Value, water, new Vector3(-0.25f, 0.05f, -0.35f), new Vector3(0.09f, 0.09f, 0.09f));
        return m.Build();
    });

    /// <summary>The season's trim on a car of <paramref name="cells"/> cells whose cabin stands at <paramref name="cabinX"/>.</summary>
    public static void AddTrim(MeshMerge parts, Trim trim, int cells, float cabinX, float cabin)
    {
        // Half the car's length, 0.12 short of its full cells: 2 cells give 0.94. Offsets from it
        // keep the trim at the same distance from the ends on cars of different lengths.
        float half = (cells - 0.12f) / 2;
        switch (trim)
        {
            case Trim.Floats:
                // A rubber ring on each side, the car rides the pool.
                parts.Add(Can.Value, Color.Rgb(255, 110, 110), new Vector3(0, 0.44f, -0.22f), new Vector3(0.16f, cells - 0.5f, 0.16f), MeshMerge.Lengthwise);
                parts.Add(Can.Value, Color.Rgb(255, 110, 110), new Vector3(0, -0.44f, -0.22f), new Vector3(0.16f, cells - 0.5f, 0.16f), MeshMerge.Lengthwise);
                break;
            case Trim.Leaves:
                // Two leaves lie near the +x end and one near the other; on 2 cells their x are
                // 0.64, 0.44 and -0.69.
                foreach (var (x, y, c) in new[] { (half - 0.3f, 0.2f, Color.Rgb(240, 140, 30)), (half - 0.5f, -0.18f, Color.Rgb(220, 70, 40)), (-half + 0.25f, 0.1f, Color.Rgb(250, 190, 40)) })
                    parts.Add(Ball.Value, c, new Vector3(x, y, -0.52f), new Vector3(0.22f, 0.16f, 0.05f));
                break;
            case Trim.Snow:
                // Snow on the cabin roof covers 0.9 of the cabin's length. This is the only trim
                // that uses cabinX and cabin.
                parts.Add(Cube.Value, Color.white, new Vector3(cabinX, 0, -0.85f), new Vector3(cabin * 0.9f, 0.6f, 0.06f));
                parts.Add(Ball.Value, Color.white, new Vector3(half - 0.25f, 0, -0.5f), new Vector3(0.4f, 0.7f, 0.1f));
                break;
            case Trim.Flowers:
                foreach (var (x, y) in new[] { (half - 0.25f, 0.22f), (half - 0.3f, -0.2f), (-half + 0.2f, 0f) })
                {
                    parts.Add(JamvaleCars.Dot.Value, Color.Rgb(255, 150, 200), new Vector3(x, y, -0.52f), new Vector3(0.16f, 0.16f, 0.05f));
                    // The yellow heart sits 0.03 further towards -z than the pink dot, or the
                    // larger dot would cover it.
                    parts.Add(JamvaleCars.Dot.Value, Color.Rgb(255, 230, 80), new Vector3(x, y, -0.55f), new Vector3(0.06f, 0.06f, 0.03f));
                }
                break;
        }
    }
}
