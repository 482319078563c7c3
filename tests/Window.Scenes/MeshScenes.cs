using System.Numerics;
using Engine;

namespace Window.Scenes;

/// <summary>Scenes of lit meshes in front of a perspective camera.</summary>
internal static class MeshScenes
{
    public static readonly Color Background = Color.Rgb(30, 40, 60);

    /// <summary>A cube on the left and a sphere on the right of a camera six units back, lit from above left.</summary>
    public static void CubeAndSphere(SceneBuilder scene)
    {
        Camera(scene, new Vector3(0, 0, -6));
        var sun = scene.Create<Light>("Sun");
        sun.transform.eulerAngles = new Vector3(40, 30, 0);
        var orange = Lit(Color.Rgb(255, 150, 40));
        var blue = Lit(Color.Rgb(80, 150, 255));
        Solid(scene, "Cube", MeshPrimitives.Cube(1.4f), orange, new Vector3(-1.5f, 0, 0), new Vector3(20, -30, 0));
        Solid(scene, "Sphere", MeshPrimitives.Sphere(1.6f), blue, new Vector3(1.5f, 0, 0), Vector3.Zero);
    }

    /// <summary>
    /// The cube and sphere standing still under an opaque panel in the top-left corner. At frame
    /// <see cref="Retouch.Recolour"/> the cube's material turns green in place; at <see cref="Retouch.Shrink"/>
    /// the sphere's corners are drawn in to half its size in place, which changes no command of the frame.
    /// </summary>
    public static void StandingThenRetouched(SceneBuilder scene)
    {
        CubeAndSphere(scene);
        scene.Create<Retouch>("Retouch");
    }

    /// <summary>
    /// The cube and sphere standing (the sphere fine enough to be worth keeping), a see-through pane over the
    /// cube, and a small red cube that steps between two places every frame: on odd frames it sinks halfway
    /// into the sphere's left side, on even ones it stands clear of both. Its odd frames look alike, however
    /// they were drawn.
    /// </summary>
    public static void StandingWithOneMoving(SceneBuilder scene)
    {
        Camera(scene, new Vector3(0, 0, -6));
        scene.Create<Light>("Sun").transform.eulerAngles = new Vector3(40, 30, 0);
        Solid(scene, "Cube", MeshPrimitives.Cube(1.4f), Lit(Color.Rgb(255, 150, 40)), new Vector3(-1.5f, 0, 0), new Vector3(20, -30, 0));
        Solid(scene, "Sphere", MeshPrimitives.Sphere(1.6f, 64, 32), Lit(Color.Rgb(80, 150, 255)), new Vector3(1.5f, 0, 0), Vector3.Zero);
        var glass = new Material(Material.FindShader("Unlit/Transparent")!) { color = new Color(1, 1, 1, 0.4f), doubleSided = true };
        Solid(scene, "Pane", MeshPrimitives.Quad(1, 1), glass, new Vector3(-1.5f, 0, -1.2f), Vector3.Zero);
        Solid(scene, "Mover", MeshPrimitives.Cube(0.6f), Lit(Color.red), StepAside.Clear, Vector3.Zero).AddComponent<StepAside>();
    }

    /// <summary>200 small turning meshes of 10 triangles each (2,000 triangles) in three materials.</summary>
    public static void Bench(SceneBuilder scene) => Gems(scene, changing: false);

    /// <summary>The same, each gem its own mesh whose corners move every frame, as pieces of a shattering mesh do.</summary>
    public static void ChangingBench(SceneBuilder scene) => Gems(scene, changing: true);

    private static void Gems(SceneBuilder scene, bool changing)
    {
        Camera(scene, new Vector3(0, 0, -16));
        scene.Create<Light>("Sun").transform.eulerAngles = new Vector3(45, 20, 0);
        var materials = new[] { Lit(Color.Rgb(255, 120, 90)), Lit(Color.Rgb(120, 220, 120)), Lit(Color.Rgb(110, 160, 255)) };
        for (int i = 0; i < 200; i++)
        {
            var go = Solid(scene, $"Gem {i}", Bipyramid(), materials[i % 3], new Vector3(i % 20 - 9.5f, i / 20 - 4.5f, 0) * 1.3f, new Vector3(i * 7, i * 13, 0));
            go.AddComponent<Spinner>().degreesPerSecond = new Vector3(30 + i % 7 * 10, 45, 0);
            if (changing) go.AddComponent<Breather>();
        }
    }

    /// <summary>
    /// An orthographic camera, moved and turned, over flat shapes and meshes in one pass: each green
    /// quad sits in the middle of a red disc, and a yellow bar drawn later lies over the left quad.
    /// Below them a quad tiles a picture (red over blue) twice from top to bottom.
    /// </summary>
    public static void Mixed2D(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.backgroundColor = Background;
        cam.transform.position = new Vector3(1, 0.5f, -10);
        cam.transform.eulerAngles = new Vector3(0, 0, 15);
        var green = new Material(Material.FindShader("Unlit/Color")!) { color = Color.green };
        foreach (var at in new[] { new Vector3(-2, 1, 0), new Vector3(3, -1, 0) })
        {
            var disc = scene.Create<ShapeRenderer>("Disc");
            disc.shape = ShapeKind.Circle;
            disc.color = Color.red;
            disc.transform.position = at + Vector3.UnitZ;
            disc.transform.localScale = new Vector3(2, 2, 1);
            var quad = Solid(scene, "Quad", MeshPrimitives.Quad(), green, at, new Vector3(0, 0, 30));
            quad.GetComponent<MeshRenderer>()!.sortingOrder = 1;
        }
        var picture = new Texture(1, 2, "Red over blue") { filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Repeat };
        picture.SetPixel(0, 0, Color.red);
        picture.SetPixel(0, 1, Color.blue);
        picture.Apply();
        var tiled = new Material(Material.FindShader("Unlit/Texture")!) { mainTexture = picture, mainTextureScale = new Vector2(1, 2) };
        Solid(scene, "Tiled", MeshPrimitives.Quad(2, 2), tiled, new Vector3(0, -3, 0), Vector3.Zero);
        var bar = scene.Create<ShapeRenderer>("Bar");
        bar.color = Color.yellow;
        bar.sortingOrder = 2;
        bar.size = new Vector2(3, 0.2f);
        bar.transform.position = new Vector3(-2, 1, 0);
    }

    /// <summary>Two five-sided pyramids base to base: 7 vertices, 10 triangles.</summary>
    private static Mesh Bipyramid()
    {
        var v = new List<Vector3> { new(0, 0.5f, 0), new(0, -0.5f, 0) };
        for (int k = 0; k < 5; k++) v.Add(new Vector3(MathF.Cos(k * 2 * MathF.PI / 5), 0, MathF.Sin(k * 2 * MathF.PI / 5)) * 0.4f);
        var t = new List<int>();
        for (int k = 0; k < 5; k++)
        {
            int a = 2 + k, b = 2 + (k + 1) % 5;
            t.AddRange(new[] { 0, b, a });
            t.AddRange(new[] { 1, a, b });
        }
        var mesh = new Mesh("Gem") { vertices = v.ToArray() };
        mesh.triangles = t.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void Camera(SceneBuilder scene, Vector3 at)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.orthographic = false;
        cam.fieldOfView = 60;
        cam.backgroundColor = Background;
        cam.transform.position = at;
    }

    private static Material Lit(Color c) => new(Material.FindShader("Standard")!) { color = c };

    private static GameObject Solid(SceneBuilder scene, string name, Mesh mesh, Material material, Vector3 at, Vector3 euler)
    {
        var go = scene.Create(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.transform.position = at;
        go.transform.eulerAngles = euler;
        return go;
    }

    /// <summary>Moves its object between two places on odd and even frames.</summary>
    private sealed class StepAside : Component
    {
        public static readonly Vector3 Into = new(0.8f, 0.2f, 0), Clear = new(0, -1.6f, 0);

        protected override void Update() => transform.position = Time.frameCount % 2 == 1 ? Into : Clear;
    }

    /// <summary>Retouches the standing scene twice and draws the corner panel every frame.</summary>
    private sealed class Retouch : Component
    {
        public const int Recolour = 6, Shrink = 11;
        public static readonly Rect Panel = new(0, 0, 200, 100);

        protected override void Update()
        {
            if (Time.frameCount == Recolour) Find("Cube")!.GetComponent<MeshRenderer>()!.sharedMaterial!.color = Color.green;
            if (Time.frameCount != Shrink) return;
            var mesh = Find("Sphere")!.GetComponent<MeshFilter>()!.sharedMesh!;
            var v = mesh.vertices;
            for (int i = 0; i < v.Length; i++) v[i] *= 0.5f;
            mesh.MarkModified();
        }

        protected override void OnGUI() =>
            Host.Draw.Screen.Add((0, new DrawCommand { Kind = DrawKind.Rect, Rect = Panel, Color = Color.red, Transform = System.Numerics.Matrix3x2.Identity }));
    }
}
