using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// The plain toy cars: a glossy body, a cabin with a smiling face on its windscreen, four wheels and
/// headlights, built from shared unit meshes. A car lies along +x before its heading turns it; its roof
/// points at the cars camera (-z). Each template also carries the flat plane the taps hit and the four
/// sound objects the block switches.
/// </summary>
public static class JamvaleCars
{
    public enum Heading { Right, Left, Up, Down }

    private static readonly Lazy<Mesh> Cube = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> Wheel = new(() => MeshPrimitives.Cylinder(1, 1, 14));
    private static readonly Lazy<Mesh> Ball = new(() => MeshPrimitives.Sphere(1, 10, 6));
    // Eyes, cheeks, lamps and petals a few pixels across: six meridians keep the two that outline a
    // sphere seen from above, and four rings keep its equator, the rim seen from above, at a third of a
    // full ball's triangles. Each triangle costs the software rasteriser its setup and a block of pixels
    // however little of it shows; the dots were two fifths of the busiest level's triangles.
    internal static readonly Lazy<Mesh> Dot = new(() => MeshPrimitives.Sphere(1, 6, 4));
    private static readonly Lazy<Mesh> Flat = new(() => MeshPrimitives.Quad(1, 1));
    private static readonly Dictionary<Color, Material> Paints = new();

    public static readonly Color TargetRed = Color.Rgb(235, 50, 60);
    public static readonly Color[] Colours =
    {
        Color.Rgb(60, 150, 245), Color.Rgb(255, 190, 40), Color.Rgb(90, 200, 90), Color.Rgb(170, 100, 230),
        Color.Rgb(255, 130, 50), Color.Rgb(40, 200, 200),
    };

    /// <summary>A lit paint of one colour, shared.</summary>
    public static Material Paint(Color c)
    {
        lock (Paints)
        {
            if (!Paints.TryGetValue(c, out var m)) Paints[c] = m = new Material(Material.FindShader("Standard")!) { color = c, name = "jamvale paint" };
            return m;
        }
    }

    public static ObjectTemplate Target { get; } = Template("TargetCar", 2, TargetRed, Heading.Right, JamvaleSeasonLooks.Plain);

    /// <summary>The templates of cars of one length and heading, one per colour.</summary>
    public static ObjectTemplate[] Of(int cells, Heading heading)
        => Colours.Select((c, i) => Template($"Car{cells}{heading}{i}", cells, c, heading, JamvaleSeasonLooks.Plain)).ToArray();

    /// <summary>The nine template arrays of one season's look.</summary>
    public static Season SeasonOf(JamvaleSeasonLooks.Look look)
    {
        ObjectTemplate[] Cars(int cells, Heading h) => look.Palette.Select((c, i) => Template($"{look.Name}Car{cells}{h}{i}", cells, c, h, look)).ToArray();
        return new Season
        {
            mainCar = new[] { Template(look.Name + "TargetCar", 2, TargetRed, Heading.Right, look) },
            car2cellsRight = Cars(2, Heading.Right), car2cellsLeft = Cars(2, Heading.Left), car2cellsUp = Cars(2, Heading.Up), car2cellsDown = Cars(2, Heading.Down),
            car3cellsRight = Cars(3, Heading.Right), car3cellsLeft = Cars(3, Heading.Left), car3cellsUp = Cars(3, Heading.Up), car3cellsDown = Cars(3, Heading.Down),
        };
    }

    private static ObjectTemplate Template(string name, int cells, Color colour, Heading heading, JamvaleSeasonLooks.Look look)
        => new(name, root => Build(root, cells, colour, heading, look));

    private static void Build(GameObject root, int cells, Color colour, Heading heading, JamvaleSeasonLooks.Look look)
    {
        root.layer = JamvaleTuning.CarsLayer;
        // The car wakes at the depth of the cars' board, which it keeps while it follows its block.
        root.transform.position = new Vector3(0, 0, JamvaleTuning.CarsZ);
        var view = root.AddComponent<CarView>();
        var model = Child(root, "Model");
        model.transform.localEulerAngles = new Vector3(0, 0, heading switch { Heading.Left => 180, Heading.Up => 90, Heading.Down => 270, _ => 0 });
        model.AddComponent<MeshFilter>().sharedMesh = Model(cells, colour, look.Trim);
        model.AddComponent<MeshRenderer>().sharedMaterial = Paint(Color.white);
        if (look.Drivers.Length > 0)
        {
            var seat = model.AddComponent<ModelView>();
            seat.modelViews = look.Drivers;
            seat.viewType = heading switch { Heading.Up => ModelView.VIEW_TYPE.Up, Heading.Down => ModelView.VIEW_TYPE.Down, Heading.Left => ModelView.VIEW_TYPE.Left, _ => ModelView.VIEW_TYPE.Right };
            JamvaleDrivers.Name(view, heading switch { Heading.Up => Orientype.Up, Heading.Down => Orientype.Down, Heading.Left => Orientype.Left, _ => Orientype.Right });
        }
        // An offset of zero for every row a horizontal car can take and for the vertical lanes; the board places the cars by its corners.
        for (int row = 0; row < JamvaleTuning.Rows; row++)
            view.offsetsView.Add(new OffsetView(JamvaleTuning.UpperLeft.Y - row - 0.5f, Vector3.Zero));
        var babble = root.AddComponent<AudioSource>();
        babble.clip = JamvaleSounds.Babble;
        babble.loop = true;
        babble.enabled = false;
        if (look.Splash)
        {
            var splash = Child(model, "Splash");
            splash.transform.localPosition = new Vector3(-cells / 2f - 0.15f, 0, -0.15f);
            splash.AddComponent<MeshFilter>().sharedMesh = JamvaleSeasonLooks.SplashMesh;
            splash.AddComponent<MeshRenderer>().sharedMaterial = Paint(Color.white);
            splash.SetActive(false);
            view.splashAquascooterEffect = splash;
        }

        // The plane under the car: off unless the planes are shown; its box takes the taps.
        var plane = Child(root, "Plane");
        bool vertical = heading is Heading.Up or Heading.Down;
        plane.transform.localScale = vertical ? new Vector3(0.95f, cells, 1) : new Vector3(cells, 0.95f, 1);
        plane.transform.localPosition = new Vector3(0, 0, -0.02f);
        plane.AddComponent<MeshFilter>().sharedMesh = Flat.Value;
        var planeRenderer = plane.AddComponent<MeshRenderer>();
        planeRenderer.sharedMaterial = Paint(Color.white);
        plane.AddComponent(new BoxCollider { size = new Vector3(1, 1, 1.4f), center = new Vector3(0, 0, -0.4f) });
        view.planeView = planeRenderer;

        view.startObject = Sound(root, "StartSound", JamvaleSounds.EngineStart, loop: false);
        view.moveObject = Sound(root, "MoveSound", null, loop: true);
        view.moveSound = view.moveObject.GetComponent<AudioSource>();
        view.moveSound!.clip = JamvaleSounds.Motor;
        view.stopObject = Sound(root, "StopSound", JamvaleSounds.Brake, loop: false);
        view.hornObject = Sound(root, "HornSound", JamvaleSounds.Horn, loop: false);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = parent.Host.CreateObject(name, parent.transform);
        go.layer = JamvaleTuning.CarsLayer;
        return go;
    }

    private static readonly Dictionary<(int, Color, JamvaleSeasonLooks.Trim), Mesh> Models = new();

    /// <summary>
    /// The car of one length and colour as one mesh in vertex colours, so that a car costs one draw: the
    /// parts are the shared unit meshes, placed and painted.
    /// </summary>
    public static Mesh Model(int cells, Color colour, JamvaleSeasonLooks.Trim trim = JamvaleSeasonLooks.Trim.None)
    {
        lock (Models)
        {
            if (Models.TryGetValue((cells, colour, trim), out var mesh)) return mesh;
            var parts = new MeshMerge("car" + cells) { DropsHidden = true, SeenWithin = JamvaleTuning.SeenFromAbove };
            float len = cells - 0.12f, half = len / 2;
            var dark = Color.Rgb(45, 45, 60);
            parts.Add(Cube.Value, colour, new Vector3(0, 0, -0.3f), new Vector3(len, 0.8f, 0.4f));
            parts.Add(Cube.Value, Color.Rgb(235, 235, 245), new Vector3(0, 0, -0.14f), new Vector3(len + 0.04f, 0.84f, 0.12f));
            float cabin = cells == 2 ? 0.9f : 1.1f;
            float cabinX = cells == 2 ? -0.12f : -half + 0.75f;
            parts.Add(Cube.Value, Color.Lerp(colour, Color.white, 0.25f), new Vector3(cabinX, 0, -0.66f), new Vector3(cabin, 0.66f, 0.34f));
            parts.Add(Cube.Value, Color.Rgb(190, 235, 255), new Vector3(cabinX + cabin / 2 - 0.02f, 0, -0.66f), new Vector3(0.06f, 0.56f, 0.26f));
            // The face on the windscreen: two eyes looking ahead and a smile.
            foreach (float side in new[] { -0.14f, 0.14f })
            {
                parts.Add(Dot.Value, Color.white, new Vector3(cabinX + cabin / 2 + 0.02f, side, -0.7f), new Vector3(0.1f, 0.15f, 0.15f));
                parts.Add(Dot.Value, dark, new Vector3(cabinX + cabin / 2 + 0.07f, side, -0.7f), new Vector3(0.06f, 0.08f, 0.08f));
            }
            parts.Add(Cube.Value, dark, new Vector3(cabinX + cabin / 2 + 0.03f, 0, -0.57f), new Vector3(0.04f, 0.16f, 0.03f));
            if (cells == 3) parts.Add(Cube.Value, Color.Lerp(colour, Color.black, 0.2f), new Vector3(half - 0.75f, 0, -0.62f), new Vector3(1.2f, 0.7f, 0.3f));
            foreach (float x in new[] { -half + 0.3f, half - 0.3f })
                foreach (float y in new[] { -0.4f, 0.4f })
                    parts.Add(Wheel.Value, dark, new Vector3(x, y, -0.17f), new Vector3(0.34f, 0.1f, 0.34f));
            foreach (float y in new[] { -0.26f, 0.26f })
                parts.Add(Dot.Value, Color.Rgb(255, 240, 150), new Vector3(half, y, -0.3f), new Vector3(0.08f, 0.14f, 0.12f));
            JamvaleSeasonLooks.AddTrim(parts, trim, cells, cabinX, cabin);
            var built = parts.Build();
            // Seen from one side by a still camera as it slides: about two fifths of its triangles face away.
            built.facingOnly = true;
            return Models[(cells, colour, trim)] = built;
        }
    }

    /// <summary>A switched-off sound object; the motor is played by the block itself, the others play when switched on.</summary>
    private static GameObject Sound(GameObject root, string name, AudioClip? clip, bool loop)
    {
        var go = Child(root, name);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        if (clip != null) go.AddComponent<SoundOnEnable>();
        go.SetActive(false);
        return go;
    }
}
