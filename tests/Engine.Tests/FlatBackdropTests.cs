/*
 * Checks when FlatBackdrop.Find accepts a flat, plainly coloured quad as the backdrop of a view,
 * and which draws it reports as hidden behind it. Scene builds a list that has a valid backdrop,
 * and each test adds or swaps one thing. The local Find passes the list on with all its indices
 * and returns the found index, or -1, with the hidden ones.
 */
using System.Numerics;

namespace Engine.Tests;

public class FlatBackdropTests
{
    private static readonly Vector3 Eye = new(0, -6, -10);

    /// <summary>A camera at <see cref="Eye"/> looking at the origin: its +z along the view.</summary>
    private static CameraPass Pass(bool fog = false)
    {
        var view = Vector3.Normalize(-Eye);
        // The cross product gives the axis and the dot product the angle that turn +z onto the
        // view, here about 31 degrees. Eye must stay off the z axis, where the cross product is
        // zero and has no direction.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, view));
        var turn = Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Vector3.Dot(Vector3.UnitZ, view)));
        var pass = new CameraPass { Orthographic = false, FieldOfView = 38, WorldPosition = Eye, WorldRotation = turn };
        if (fog) pass.Fog = pass.Fog with { Enabled = true };
        return pass;
    }

    /// <summary>
    /// The defaults are the combination that can be a backdrop: unlit, opaque and double-sided.
    /// Tests change one of them to lose it.
    /// </summary>
    private static Material Plain(string shader = "Unlit/Color", bool doubleSided = true) =>
        new(Material.FindShader(shader)!) { doubleSided = doubleSided, color = Color.Rgb(140, 220, 110) };

    private static DrawCommand Draw(Mesh mesh, Material material, Matrix4x4 world) =>
        new() { Kind = DrawKind.Mesh, Mesh = mesh, Material = material, World = world, Color = material.color };

    /// <summary>The lawn (a quad 40 across just behind the board's plane), a car on the board and a stage far behind.</summary>
    private static List<DrawCommand> Scene(DrawCommand? lawn = null, DrawCommand? extra = null)
    {
        // The order fixes the indices the tests expect: lawn 0, car 1, stage 2. An extra draw goes
        // last so that these stay the same.
        var list = new List<DrawCommand>
        {
            lawn ?? Draw(MeshPrimitives.Quad(), Plain(), Matrix4x4.CreateScale(40, 40, 1) * Matrix4x4.CreateTranslation(0, 0, 0.05f)),
            Draw(MeshPrimitives.Cube(), Plain("Standard"), Matrix4x4.CreateScale(2, 1, 0.6f) * Matrix4x4.CreateTranslation(1, 1, -0.3f)),
            Draw(MeshPrimitives.Cube(), Plain("Standard"), Matrix4x4.CreateScale(6, 6, 0.2f) * Matrix4x4.CreateTranslation(0, 0, 40)),
        };
        if (extra is { } e) list.Add(e);
        return list;
    }

    private static (int found, List<int> behind) Find(List<DrawCommand> commands, CameraPass? pass = null)
    {
        var behind = new List<int>();
        int found = FlatBackdrop.Find(pass ?? Pass(), 1.5f, commands, Enumerable.Range(0, commands.Count).ToList(), behind);
        return (found, behind);
    }

    [Fact]
    public void A_lawn_filling_the_view_behind_the_board_is_the_backdrop_and_what_lies_past_it_is_hidden()
    {
        var (found, behind) = Find(Scene());
        Assert.Equal(0, found);
        // The stage at z = 40 lies past the lawn at 0.05. The car ends at z = 0, in front of it,
        // and must not be listed.
        Assert.Equal(new[] { 2 }, behind);
    }

    /// <summary>
    /// The centre is at z = -0.47. The turned box reaches 0.71 further, to 0.24 and through the
    /// lawn at 0.05, but the ball reaches only 0.5 further, to 0.03. A test of the box alone would
    /// reject the lawn.
    /// </summary>
    [Fact]
    public void A_ball_whose_box_dips_through_the_lawn_while_the_ball_stays_above_it_lets_the_lawn_be_the_backdrop()
    {
        // Turned on its side half a unit across and a hair above the lawn: its box's corners reach through.
        var ball = Draw(MeshPrimitives.Sphere(1, 16, 12), Plain("Standard"),
            Matrix4x4.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4) * Matrix4x4.CreateTranslation(-2, 0, 0.05f - 0.52f));
        Assert.Equal(0, Find(Scene(extra: ball)).found);
    }

    public static TheoryData<string> NoBackdrop => new()
    {
        "a car reaching through the lawn", "the lawn too small to fill the view", "the lawn lit", "the lawn a picture",
        "the lawn see-through", "the lawn culled", "vertex colours", "fog",
    };

    [Theory]
    [MemberData(nameof(NoBackdrop))]
    public void No_backdrop_is_found_where_a_clear_would_not_paint_the_same_picture(string why)
    {
        var lawnWorld = Matrix4x4.CreateScale(40, 40, 1) * Matrix4x4.CreateTranslation(0, 0, 0.05f);
        var quad = MeshPrimitives.Quad();
        // Each case differs from the accepted lawn in one respect. At about 11.7 units from the
        // eye a 38-degree view spans about 8 units, so a lawn of 6 leaves gaps where 40 does not.
        // Fog and the reaching car give null here, which keeps the standard lawn.
        DrawCommand? lawn = why switch
        {
            "the lawn too small to fill the view" => Draw(quad, Plain(), Matrix4x4.CreateScale(6, 6, 1) * Matrix4x4.CreateTranslation(0, 0, 0.05f)),
            "the lawn lit" => Draw(quad, Plain("Standard"), lawnWorld),
            "the lawn a picture" => Draw(quad, Plain(), lawnWorld) with { Texture = new Texture(2, 2) },
            "the lawn see-through" => Draw(quad, Plain("Transparent/Unlit/Color"), lawnWorld),
            "the lawn culled" => Draw(quad, Plain(doubleSided: false), lawnWorld),
            "vertex colours" => Draw(Painted(quad), Plain(), lawnWorld),
            _ => null,
        };
        // A cube one unit across centred at z = 0 spans -0.5 to 0.5 and so crosses the lawn at
        // 0.05.
        DrawCommand? through = why == "a car reaching through the lawn"
            ? Draw(MeshPrimitives.Cube(), Plain("Standard"), Matrix4x4.CreateTranslation(-1, 0, 0)) : null;
        Assert.Equal(-1, Find(Scene(lawn, through), Pass(fog: why == "fog")).found);
    }

    /// <summary>
    /// The colours are all white, so their presence alone has to rule the lawn out. The given mesh
    /// is changed and returned, not copied.
    /// </summary>
    private static Mesh Painted(Mesh m)
    {
        m.colors = Enumerable.Repeat(Color.white, m.vertexCount).ToArray();
        return m;
    }
}
