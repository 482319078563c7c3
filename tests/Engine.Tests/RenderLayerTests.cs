/*
 * Checks how layers, GUI depth and sorting layers decide what is drawn and in what order. The
 * first tests cover LayerMask's names and bits; the others build a small scene, step a TestHost
 * and read what it recorded in Draw, as camera passes or as screen commands. Objects are
 * recognised in those records by their colour, kind or x position, since the assertions do not
 * look at names. Layers and sorting layers are defined through static calls, so their names carry
 * a test prefix to keep clear of others.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public sealed class RenderLayerTests
{
    /// <summary>
    /// Runs before any test of this class, so the two layers exist when names are looked up. They
    /// must keep the indexes 20 and 21, which the test data below spells out.
    /// </summary>
    static RenderLayerTests()
    {
        LayerMask.Define(20, "LayerTestRings");
        LayerMask.Define(21, "LayerTestLabels");
    }

    /// <summary>
    /// An unknown name, the empty one included, gives -1.
    /// </summary>
    public static TheoryData<string, int> LayerNames => new()
    {
        { "Default", 0 },
        { "TransparentFX", 1 },
        { "Ignore Raycast", 2 },
        { "Water", 4 },
        { "UI", 5 },
        { "LayerTestRings", 20 },
        { "LayerTestLabels", 21 },
        { "No such layer", -1 },
        { "", -1 },
    };

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void A_layer_name_gives_its_index_and_the_index_gives_the_name_back(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    /// <summary>
    /// Layer n is bit n: Default and UI are bits 0 and 5, so 1 + 32 = 33. An unknown name adds no
    /// bit and does not spoil the others.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Default" }, 1)]
    [InlineData(new[] { "Default", "UI" }, 1 | 1 << 5)]
    [InlineData(new[] { "LayerTestRings", "No such layer" }, 1 << 20)]
    [InlineData(new string[0], 0)]
    public void A_mask_by_names_holds_the_bits_of_the_layers_that_exist(string[] names, int mask)
    {
        Assert.Equal(mask, LayerMask.GetMask(names));
        LayerMask asMask = mask;
        Assert.Equal(mask, (int)asMask);
    }

    [Theory]
    [InlineData(-1, "")]
    [InlineData(32, "")]
    [InlineData(3, "")]
    public void Layers_out_of_range_or_unnamed_have_an_empty_name_and_cannot_be_named_out_of_range(int layer, string name)
    {
        Assert.Equal(name, LayerMask.LayerToName(layer));
        // Layer 3 is within range and merely unnamed, so a refusal is expected only for -1 and 32.
        // The name must stay unknown afterwards in each case.
        if (layer is < 0 or >= 32) Assert.False(LayerMask.Define(layer, "LayerTestOutside"));
        Assert.Equal(-1, LayerMask.NameToLayer("LayerTestOutside"));
    }

    /// <summary>
    /// A mask of -1 has every bit set, 1 is Default alone and 0 draws nothing. The last row clears
    /// bit 20 for the first camera and gives only that bit to the second.
    /// </summary>
    public static TheoryData<int, int, string[], string[]> Cullings => new()
    {
        // Two cameras over the same world: each draws only its own layers.
        { -1, -1, new[] { "car", "ring", "label" }, new[] { "car", "ring", "label" } },
        { 1, 1 << 20 | 1 << 21, new[] { "car" }, new[] { "ring", "label" } },
        { 1 << 21, 0, new[] { "label" }, new string[0] },
        { -1 & ~(1 << 20), 1 << 20, new[] { "car", "label" }, new[] { "ring" } },
    };

    [Theory]
    [MemberData(nameof(Cullings))]
    public void Each_camera_draws_only_the_objects_on_the_layers_of_its_culling_mask(int maskA, int maskB, string[] seenA, string[] seenB)
    {
        using var t = new TestHost(new[] { Scenes.One("Cull", s =>
        {
            var a = s.Create<Camera>("Cars Camera");
            a.cullingMask = maskA;
            var b = s.Create<Camera>("Labels Camera");
            b.cullingMask = maskB;
            // Puts this camera after the other, so that Passes[0] belongs to the first mask and
            // Passes[1] to the second.
            b.depth = 1;
            Shape(s, "car", 0, Color.red);
            Shape(s, "ring", LayerMask.NameToLayer("LayerTestRings"), Color.green);
            Shape(s, "label", LayerMask.NameToLayer("LayerTestLabels"), Color.blue);
        }) });
        t.Step();
        Assert.Equal(2, t.Draw.Passes.Count);
        Assert.Equal(Names(seenA), Colours(t.Draw.Passes[0]));
        Assert.Equal(Names(seenB), Colours(t.Draw.Passes[1]));
    }

    /// <summary>Draws one small picture per entry of <see cref="Depths"/>, at x = its index, with that GUI depth.</summary>
    private sealed class LayeredGui : Component
    {
        public int[] Depths = Array.Empty<int>();
        public Texture Picture = new(1, 1, "dot");

        protected internal override void OnGUI()
        {
            for (int i = 0; i < Depths.Length; i++)
            {
                // The depth is state on the host's Gui that applies to the draws after it, so it
                // is set before each picture.
                Host.Gui.depth = Depths[i];
                Host.Gui.DrawTexture(new Rect(i, 0, 1, 1), Picture);
            }
        }
    }

    [Fact]
    public void The_screen_layer_draws_higher_gui_depths_first_keeps_the_drawing_order_within_a_depth_and_sorts_without_garbage()
    {
        // The fixed seed gives the same depths on each run. Next excludes its upper bound, so 300
        // pictures share the seven depths from -3 to 3, and the many ties put the order within a
        // depth to the test.
        var random = new Random(3);
        var depths = Enumerable.Range(0, 300).Select(_ => random.Next(-3, 4)).ToArray();
        using var t = new TestHost(Scenes.Empty("Main"));
        t.Host.CreateObject("Gui").AddComponent<LayeredGui>().Depths = depths;
        t.Step();

        // For depths 1, 3, 1 this gives 1, 0, 2: the highest depth first, then equal ones by
        // index.
        var expected = Enumerable.Range(0, depths.Length).OrderByDescending(i => depths[i]).ThenBy(i => i).ToArray();
        // Each picture was drawn at x = its index, so the x values read back are the drawing
        // order.
        Assert.Equal(expected, t.Draw.Screen.Select(s => (int)s.command.Rect.x).ToArray());
        Assert.Equal(expected.Select(i => depths[i]), t.Draw.Screen.Select(s => s.depth));

        // Frames run beforehand so that one-time costs, such as lists growing to their size, are
        // not counted in the measured ones.
        for (int i = 0; i < 5; i++) t.Step();
        long bytes = Allocations.Fewest(() => t.Step());
        // Sorted through a query, the 300 commands took 160 kB a frame.
        Assert.True(bytes < 4096, $"a frame of 300 GUI pictures allocates {bytes} bytes");
    }

    [Fact]
    public void A_pass_draws_sorting_layer_by_layer_then_by_order_for_every_kind_of_renderer()
    {
        string back = "SortTestBack", front = "SortTestFront";
        // Inserting at 0 puts the layer below Default and Add puts one above it. Default keeps the
        // value 0, so the one below has to be negative.
        SortingLayer.Insert(0, back);
        SortingLayer.Add(front);
        Assert.True(SortingLayer.GetLayerValueFromName(back) < 0);
        Assert.Equal(0, SortingLayer.GetLayerValueFromName("Default"));
        Assert.True(SortingLayer.GetLayerValueFromName(front) > 0);
        Assert.Equal(front, SortingLayer.IDToName(SortingLayer.NameToID(front)));

        using var t = new TestHost(new[] { Scenes.One("Sort", s =>
        {
            s.Create<Camera>("Main Camera");
            // Created in a shuffled order; the sorting order alone would put the line (drawn as a mesh) first.
            var line = s.Create<LineRenderer>("front line");
            line.SetPositions(new[] { Vector3.Zero, Vector3.One });
            line.sortingLayerName = front;
            line.sortingOrder = -50;
            // The two shapes name no sorting layer and so stay on Default, where their orders of
            // 90 and -5 put green before red.
            var top = Shape(s, "default high", 0, Color.red);
            top.sortingOrder = 90;
            var low = Shape(s, "default low", 0, Color.green);
            low.sortingOrder = -5;
            var under = s.Create<SpriteRenderer>("back sprite");
            under.sprite = new Sprite(new Texture(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4);
            under.sortingLayerName = back;
            under.sortingOrder = 100;
        }) });
        t.Step();
        var kinds = t.Draw.Passes[0].Commands.Select(c => (c.Kind, c.Color)).ToArray();
        // The layer outranks the order: the back sprite comes first in spite of its 100 and the
        // front line last in spite of its -50. Going by order alone, the sequence would be line,
        // green, red, sprite.
        Assert.Equal(new[] { (DrawKind.Sprite, Color.white), (DrawKind.Rect, Color.green), (DrawKind.Rect, Color.red), (DrawKind.Mesh, Color.white) }, kinds);
    }

    [Fact]
    public void A_name_that_is_no_sorting_layer_puts_the_renderer_on_default_with_a_warning()
    {
        using var t = new TestHost(new[] { Scenes.One("Sort", s =>
        {
            var r = Shape(s, "typo", 0, Color.red);
            r.sortingLayerName = "SortTestNoSuchLayer";
        }) });
        var r = t.Host.FindObjectOfType<ShapeRenderer>()!;
        // The name was assigned while the scene was built; the renderer must end up with Default's
        // id and name, not keep the unknown one.
        Assert.Equal(0, r.sortingLayerID);
        Assert.Equal("Default", r.sortingLayerName);
        Assert.Contains(t.Host.Log.Recent, e => e.Level == LogLevel.Warning && e.Text.Contains("'SortTestNoSuchLayer' is no sorting layer"));
    }

    /// <summary>
    /// The layer is an index, and the colour doubles as the object's identity in the recorded
    /// commands.
    /// </summary>
    private static ShapeRenderer Shape(SceneBuilder s, string name, int layer, Color color)
    {
        var r = s.Create<ShapeRenderer>(name);
        r.gameObject.layer = layer;
        r.color = color;
        return r;
    }

    /// <summary>
    /// Must match the colours given to the shapes in the culling test. Any name other than "car" or
    /// "ring" counts as the blue label.
    /// </summary>
    private static Color[] Names(string[] seen) =>
        seen.Select(n => n switch { "car" => Color.red, "ring" => Color.green, _ => Color.blue }).ToArray();

    private static Color[] Colours(CameraPass pass) => pass.Commands.Select(c => c.Color).ToArray();
}
