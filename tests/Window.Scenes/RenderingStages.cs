using System.Numerics;
using Engine;

namespace Window.Scenes;

/// <summary>Stages of the rendering rules: culling masks with sorting layers, a grabbed picture, fog.</summary>
internal static class RenderingStages
{
    public const int CarsLayer = 8, LabelsLayer = 9, TableLayer = 10;
    public static readonly Color Fog = Color.Rgb(170, 200, 230);

    /// <summary>
    /// Two cameras side by side over one world. The left one draws the "StageCars" layer: a red disc
    /// with a yellow square over its middle, the square on the sorting layer "StageFront" in spite of its
    /// lower sorting order. The right one draws only "StageLabels": a blue bar below the middle.
    /// </summary>
    [Stage("Two cameras")]
    private static void TwoCameras(SceneBuilder scene)
    {
        LayerMask.Define(CarsLayer, "StageCars");
        LayerMask.Define(LabelsLayer, "StageLabels");
        SortingLayer.Add("StageFront");
        var cars = Camera(scene, "Cars Camera", new Rect(0, 0, 0.5f, 1), Color.Rgb(30, 40, 90));
        cars.cullingMask = LayerMask.GetMask("StageCars");
        var labels = Camera(scene, "Labels Camera", new Rect(0.5f, 0, 0.5f, 1), Color.Rgb(30, 90, 40));
        labels.cullingMask = LayerMask.GetMask("StageLabels");

        var disc = Shape(scene, "Car", ShapeKind.Circle, Color.red, new Vector3(0, 1, 0), 3, CarsLayer);
        disc.sortingOrder = 50;
        var square = Shape(scene, "Roof", ShapeKind.Rectangle, Color.yellow, new Vector3(0, 1, 0), 1.5f, CarsLayer);
        square.sortingLayerName = "StageFront";
        square.sortingOrder = -10;
        var bar = Shape(scene, "Label", ShapeKind.RoundedRectangle, Color.blue, new Vector3(0, -2.5f, 0), 1, LabelsLayer);
        bar.size = new Vector2(3, 1);
    }

    /// <summary>
    /// A camera far to the right draws a little table (green disc over a white bar on orange) into a
    /// render texture; a few frames in, the picture is read back into a texture that a quad in front of
    /// the main camera shows, the right way up.
    /// </summary>
    [Stage("Render texture")]
    private static void GrabbedTable(SceneBuilder scene)
    {
        LayerMask.Define(TableLayer, "StageTable");
        var main = Camera(scene, "Main Camera", new Rect(0, 0, 1, 1), Color.Rgb(40, 40, 60));
        main.cullingMask = ~LayerMask.GetMask("StageTable");
        var grab = Camera(scene, "Table Camera", new Rect(0, 0, 1, 1), Color.Rgb(255, 140, 0));
        grab.transform.position = new Vector3(100, 0, -10);
        grab.orthographicSize = 2;
        grab.depth = -1;
        grab.cullingMask = LayerMask.GetMask("StageTable");
        grab.targetTexture = new RenderTexture(256, 256, name: "table");
        Shape(scene, "Puck", ShapeKind.Circle, Color.green, new Vector3(100, 0.8f, 0), 1.6f, TableLayer);
        var bar = Shape(scene, "Goal", ShapeKind.Rectangle, Color.white, new Vector3(100, -1.4f, 0), 1, TableLayer);
        bar.size = new Vector2(3, 0.5f);

        var picture = new Texture(256, 256, "_GrabTexture");
        var quad = scene.Create("Table Picture");
        quad.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad(6, 6);
        quad.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Unlit/Texture")!) { mainTexture = picture };
        quad.AddComponent<TableGrab>().Set(grab, picture);
    }

    /// <summary>
    /// A row of orange blocks running away from a perspective camera into light blue fog, and one more
    /// block straight ahead at eye height beyond the fog's end. The first and the third have twins painted
    /// by a white picture tinted orange, as far along the view: the first's across the middle, the third's
    /// in the middle, where nothing stands in front of it.
    /// </summary>
    [Stage("Fog")]
    private static void FoggyRow(SceneBuilder scene)
    {
        var cam = Camera(scene, "Main Camera", new Rect(0, 0, 1, 1), Fog);
        cam.orthographic = false;
        cam.transform.position = new Vector3(0, 1.5f, -2);
        var settings = scene.Create("Generator").Host.RenderSettings;
        settings.fog = true;
        settings.fogColor = Fog;
        settings.fogStartDistance = 5;
        settings.fogEndDistance = 45;
        var orange = new Material(Material.FindShader("Unlit/Color")!) { color = Color.Rgb(255, 120, 20) };
        for (int i = 0; i < 12; i++)
        {
            var block = scene.Create("Block " + i);
            block.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Cube(1.5f);
            block.AddComponent<MeshRenderer>().sharedMaterial = orange;
            block.transform.position = new Vector3(i % 2 == 0 ? -2 : 2, 0, 3 + i * 4);
        }
        var white = new Texture(2, 2, "white");
        Painter.Fill(white, Color.white);
        white.Apply();
        var pictured = new Material(Material.FindShader("Unlit/Texture")!) { color = Color.Rgb(255, 120, 20), mainTexture = white };
        foreach (var at in new[] { new Vector3(2, 0, 3), new Vector3(0, 0, 11) })
        {
            var twin = scene.Create("Pictured twin");
            twin.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Cube(1.5f);
            twin.AddComponent<MeshRenderer>().sharedMaterial = pictured;
            twin.transform.position = at;
        }
        var beyond = scene.Create("Beyond the end");
        beyond.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Cube(4);
        beyond.AddComponent<MeshRenderer>().sharedMaterial = orange;
        beyond.transform.position = new Vector3(0, 1.5f, 55);
    }

    /// <summary>
    /// A popup (<see cref="PopupSample"/>) over a camera's picture: a blue background with a yellow square
    /// reaching under the card's upper left corner.
    /// </summary>
    [Stage("Popup")]
    private static void Popup(SceneBuilder scene)
    {
        var main = Camera(scene, "Main Camera", new Rect(0, 0, 1, 1), Color.blue);
        main.orthographicSize = 5;
        // 64 pixels a unit: the square spans 128..384 across and 96..352 down.
        Shape(scene, "Square", ShapeKind.Rectangle, Color.yellow, new Vector3(-3.5f, 1.5f, 0), 4, 0);
        scene.Create<PopupSample>("Popup");
    }

    /// <summary>
    /// The popup over a camera that fills the window's left half (its middle at pixel 240 across, 64 pixels
    /// a unit) and draws two orange cubes a unit wide on blue: one wholly under the card, centred at pixel
    /// 400 across, and one reaching out of the card's left edge, centred at pixel 160, its mirror image
    /// about the camera's middle under the card. A second camera clears the right half to blue, so that
    /// the whole card lies over two layers and is worth marking.
    /// </summary>
    [Stage("Popup over meshes")]
    private static void PopupOverMeshes(SceneBuilder scene)
    {
        var main = Camera(scene, "Main Camera", new Rect(0, 0, 0.5f, 1), Color.blue);
        main.orthographicSize = 5;
        Camera(scene, "Right Camera", new Rect(0.5f, 0, 0.5f, 1), Color.blue).cullingMask = 0;
        var orange = new Material(Material.FindShader("Unlit/Color")!) { color = Color.Rgb(255, 120, 20) };
        foreach (var (name, x) in new[] { ("Under the card", 2.5f), ("Out of the card", -1.25f) })
        {
            var cube = scene.Create(name);
            cube.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Cube(1);
            cube.AddComponent<MeshRenderer>().sharedMaterial = orange;
            cube.transform.position = new Vector3(x, 0, 0);
        }
        scene.Create<PopupSample>("Popup");
    }

    /// <summary>
    /// A backdrop shaded from red along its top edge to blue along its bottom one, over the whole view of a
    /// camera whose own background is green, with a yellow square over its middle.
    /// </summary>
    [Stage("Gradient backdrop")]
    private static void GradientBackdrop(SceneBuilder scene)
    {
        var main = Camera(scene, "Main Camera", new Rect(0, 0, 1, 1), Color.green);
        main.orthographicSize = 5;
        // 64 pixels a unit: the backdrop's 10 units high reach from the window's top row to its bottom one.
        var back = Shape(scene, "Backdrop", ShapeKind.Rectangle, Color.red, Vector3.Zero, 1, 0);
        back.size = new Vector2(16, 10);
        back.bottomColor = Color.blue;
        back.sortingOrder = -10;
        Shape(scene, "Square", ShapeKind.Rectangle, Color.yellow, Vector3.Zero, 1, 0);
    }

    private static Camera Camera(SceneBuilder scene, string name, Rect rect, Color background)
    {
        var cam = scene.Create<Camera>(name);
        cam.rect = rect;
        cam.backgroundColor = background;
        cam.transform.position = new Vector3(0, 0, -10);
        return cam;
    }

    private static ShapeRenderer Shape(SceneBuilder scene, string name, ShapeKind kind, Color color, Vector3 at, float size, int layer)
    {
        var r = scene.Create<ShapeRenderer>(name);
        r.shape = kind;
        r.color = color;
        r.size = new Vector2(size, size);
        r.transform.position = at;
        r.gameObject.layer = layer;
        return r;
    }
}
