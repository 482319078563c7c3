using System.Numerics;

namespace Engine.Tests;

public class MeshFacingTests
{
    private static Mesh Ball()
    {
        var ball = MeshPrimitives.Sphere(1, 12, 8);
        // Without this flag the mesh is returned whole, as the "not asked" case shows.
        ball.facingOnly = true;
        return ball;
    }

    private static Mesh For(Mesh mesh, Matrix4x4 world, CameraPass pass)
    {
        int cuts = 1;
        return MeshFacing.For(mesh, world, pass, ref cuts);
    }

    private static CameraPass Eye(Vector3 at, bool orthographic = false) =>
        new() { Orthographic = orthographic, WorldPosition = at, WorldRotation = LookAlong(-at), FieldOfView = 40 };

    /// <summary>A camera turned so that its +z (its view) runs along <paramref name="view"/>.</summary>
    private static Quaternion LookAlong(Vector3 view)
    {
        var v = Vector3.Normalize(view);
        var axis = Vector3.Cross(Vector3.UnitZ, v);
        // Rounding can push the dot product of unit vectors just past 1, where Acos would give
        // NaN; hence the clamp.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, v), -1, 1));
        // Along the z axis the cross product vanishes and gives no axis. The angle is then near 0
        // or near pi, and comparing it with 1 separates no turn from a half turn about y.
        return axis.LengthSquared() < 1e-8f ? (angle > 1 ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity)
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    private static IEnumerable<(Vector3 a, Vector3 b, Vector3 c)> Triangles(Mesh m, Matrix4x4 world)
    {
        var v = m.vertices.Select(p => Vector3.Transform(p, world)).ToArray();
        var t = m.triangles;
        for (int k = 0; k < t.Length; k += 3) yield return (v[t[k]], v[t[k + 1]], v[t[k + 2]]);
    }

    /// <summary>Whether the eye sees the front of the triangle (clockwise corners seen from the front give a cross product out of it).</summary>
    private static bool Faces((Vector3 a, Vector3 b, Vector3 c) t, Vector3 eye, Vector3? along = null) =>
        Vector3.Dot(Vector3.Cross(t.b - t.a, t.c - t.a), along is { } d ? -d : eye - t.a) > 0;

    public static TheoryData<string, Vector3, Vector3, Vector3, bool> Placements => new()
    {
        // what, where the ball stands, its turn (degrees about x, y, z), its size, an orthographic eye.
        { "as made", Vector3.Zero, Vector3.Zero, Vector3.One, false },
        { "moved and turned", new Vector3(2, -1, 3), new Vector3(30, 70, -20), Vector3.One, false },
        { "stretched and turned", new Vector3(-1, 0, 2), new Vector3(-40, 10, 60), new Vector3(3, 0.5f, 1.5f), false },
        { "stretched, seen from endlessly far", new Vector3(1, 1, 0), new Vector3(0, 45, 0), new Vector3(0.3f, 2, 1), true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_ball_is_sent_every_triangle_that_faces_the_eye_and_few_that_do_not(string what, Vector3 at, Vector3 turn, Vector3 size, bool orthographic)
    {
        var ball = Ball();
        // Vectors are rows here, so the ball is scaled first, then turned, then moved. The uneven
        // sizes tilt its faces, which is why facing is judged on world-space corners.
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(turn)) * Matrix4x4.CreateTranslation(at);
        var eye = at + new Vector3(3, -8, -10);
        var pass = Eye(eye, orthographic);
        // An orthographic eye sees along one direction everywhere, so facing is tested against the
        // view's +z and not against the eye's position.
        var along = orthographic ? Vector3.Transform(Vector3.UnitZ, pass.WorldRotation) : (Vector3?)null;
        var sent = For(ball, world, pass);
        var kept = Triangles(sent, world).ToList();
        var facing = Triangles(ball, world).Where(t => Faces(t, eye, along)).ToList();
        Assert.True(facing.All(kept.Contains), what + ": a triangle facing the eye was left out");
        // Half a closed ball faces away; the cone's few degrees of slack keep a sliver of those.
        Assert.True(kept.Count < ball.triangles.Length / 3 * 0.65, $"{what}: {kept.Count} of {ball.triangles.Length / 3} sent");
    }

    [Fact]
    public void An_eye_that_moves_a_little_keeps_the_stand_in_and_one_that_goes_round_gets_another_that_faces_it()
    {
        var ball = Ball();
        var first = For(ball, Matrix4x4.Identity, Eye(new Vector3(0, -6, -10)));
        Assert.Same(first, For(ball, Matrix4x4.Identity, Eye(new Vector3(0.2f, -6, -10))));
        var eye = new Vector3(10, 0, 0);
        var other = For(ball, Matrix4x4.Identity, Eye(eye));
        Assert.NotSame(first, other);
        var kept = Triangles(other, Matrix4x4.Identity).ToList();
        Assert.True(Triangles(ball, Matrix4x4.Identity).Where(t => Faces(t, eye)).All(kept.Contains));
    }

    [Fact]
    public void With_no_cuts_left_a_view_no_kept_stand_in_covers_is_sent_the_whole_mesh_and_a_covered_one_its_stand_in()
    {
        var ball = Ball();
        var kept = For(ball, Matrix4x4.Identity, Eye(new Vector3(0, -6, -10)));
        int none = 0;
        Assert.Same(ball, MeshFacing.For(ball, Matrix4x4.Identity, Eye(new Vector3(10, 0, 0)), ref none));
        Assert.Same(kept, MeshFacing.For(ball, Matrix4x4.Identity, Eye(new Vector3(0.2f, -6, -10)), ref none));
    }

    [Fact]
    public void A_mesh_whose_triangles_change_gets_stand_ins_of_its_new_triangles()
    {
        var ball = Ball();
        var pass = Eye(new Vector3(0, 0, -10));
        For(ball, Matrix4x4.Identity, pass);
        var cube = MeshPrimitives.Cube(1);
        ball.Clear();
        ball.vertices = cube.vertices;
        ball.triangles = cube.triangles;
        ball.RecalculateBounds();
        var sent = For(ball, Matrix4x4.Identity, pass);
        // The cube's far face is left out; its sides, edge on to the eye, are kept.
        Assert.Equal(10, sent.triangles.Length / 3);
    }

    public static TheoryData<string> Whole => new() { "not asked", "eye inside", "mirrored" };

    [Theory]
    [MemberData(nameof(Whole))]
    public void A_mesh_is_sent_whole_where_leaving_faces_out_is_not_asked_or_not_sound(string why)
    {
        var ball = Ball();
        ball.facingOnly = why != "not asked";
        // Mirroring reverses the winding of every triangle, so a test for facing would keep the
        // wrong side.
        var world = why == "mirrored" ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity;
        // From inside a closed ball every triangle shows its back, so leaving those out would send
        // next to nothing.
        var eye = why == "eye inside" ? new Vector3(0.1f, 0, 0) : new Vector3(0, 0, -10);
        Assert.Same(ball, For(ball, world, Eye(eye)));
    }
}
