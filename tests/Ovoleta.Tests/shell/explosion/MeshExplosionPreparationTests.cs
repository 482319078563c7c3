/*
 * Checks what an exploder works out before anything moves: the doubled start mesh of a visual
 * explosion, the separate piece meshes of a physical one, the flight directions, the size limit
 * and the sharing of results. ExplosionFixture.Scene builds the object and runs one frame, in
 * which the exploder fills its preparation; the tests read that record and call Explode only where
 * movement or a refusal matters. Input that cannot be exploded leaves an error in the log, and
 * Explode then returns null.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;
using static Ovoleta.Tests.Shell.Explosion.ExplosionFixture;

namespace Ovoleta.Tests.Shell.Explosion;

public class MeshExplosionPreparationTests
{
    [Fact]
    public void A_cube_becomes_seventy_two_vertices_in_one_sub_mesh_each_triangle_its_front_then_its_back_in_reverse()
    {
        var cube = MeshPrimitives.Cube();
        // Each source vertex gets its own red value, so a slot filled from the wrong corner shows
        // up in the colour check.
        cube.colors = Enumerable.Range(0, cube.vertexCount).Select(i => new Color(i / 24f, 1, 0)).ToArray();
        using var t = Scene(cube);
        var start = Exploder(t).preparation!.startMesh!;

        // Twelve triangles with three front and three back slots each make 72 vertices; none are
        // shared.
        Assert.Equal(72, start.vertexCount);
        Assert.Equal(1, start.subMeshCount);
        Assert.Equal(Enumerable.Range(0, 72), start.GetTriangles(0));
        var source = cube.triangles;
        for (int tri = 0; tri < 12; tri++)
            for (int k = 0; k < 6; k++)
            {
                // Slots 0..2 are the corners a, b, c; slots 3..5 stand for c, b, a.
                int corner = source[tri * 3 + (k < 3 ? k : 5 - k)];
                Assert.Equal(cube.colors[corner], start.colors[tri * 6 + k]);
                Assert.Equal(cube.uv[corner], start.uv[tri * 6 + k]);
                // The start mesh leaves back positions at zero; they are filled in only when the
                // pieces move.
                Assert.Equal(k < 3 ? cube.vertices[corner] : Vector3.Zero, start.vertices[tri * 6 + k]);
            }

        // Once it moves, every back slot sits on its front corner and faces the other way.
        var moved = Exploder(t).Explode()!.GetComponent<MeshFilter>()!.sharedMesh!;
        // The slots pair up as 2 with 3, 1 with 4 and 0 with 5, which gives the back its reversed
        // winding.
        for (int tri = 0; tri < 12; tri++)
            for (int j = 0; j < 3; j++)
            {
                Assert.Equal(moved.vertices[tri * 6 + 2 - j], moved.vertices[tri * 6 + 3 + j]);
                Assert.Equal(-moved.normals[tri * 6 + 2 - j], moved.normals[tri * 6 + 3 + j]);
            }
    }

    [Fact]
    public void Back_slots_turn_tangents_round_in_all_four_components_and_lists_that_are_absent_are_skipped()
    {
        var v = new Vector3[] { new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), default, default, default };
        var tangents = new Vector4[] { new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, -1), default, default, default };
        // One triangle of six slots is passed, and the null stands for a mesh without normals.
        BVBasicMeshExploder.SetBackTriangleVertices(v, null, tangents, 1);
        Assert.Equal(new Vector3[] { new(3, 0, 0), new(2, 0, 0), new(1, 0, 0) }, v[3..]);
        // The last corner comes first: its tangent (0, 0, 1, -1) lands in slot 3 as (0, 0, -1, 1),
        // with w negated as well.
        Assert.Equal(new Vector4[] { new(0, 0, -1, 1), new(0, -1, 0, -1), new(-1, 0, 0, -1) }, tangents[3..]);
    }

    /// <summary>
    /// At six vertices per triangle, 10922 triangles need 65532 vertices and 10923 need 65538, more
    /// than sixteen bits can number. A physical explosion gives each triangle a small mesh of its
    /// own, so the total does not matter there.
    /// </summary>
    [Theory]
    [InlineData(ExplosionType.Visual, 10922, true)]
    [InlineData(ExplosionType.Visual, 10923, false)]
    [InlineData(ExplosionType.Physics, 10923, true)]
    public void Only_a_visual_explosion_is_bounded_by_sixteen_bit_indices(ExplosionType type, int triangles, bool explodes)
    {
        using var t = Scene(Row(triangles), e => e.type = type);
        var exploder = Exploder(t);
        if (!explodes)
        {
            Assert.Null(exploder.preparation);
            Assert.Null(exploder.Explode());
            // The refusal comes from the preparation; the call to Explode adds no second message.
            Assert.Equal(new[] { "The mesh has too many triangles to explode. It must have 10922 or fewer triangles." }, t.Host.Log.Errors);
            return;
        }
        Assert.Empty(t.Host.Log.Errors);
        Assert.Equal(triangles, exploder.preparation!.totalFrontTriangles);
        if (type == ExplosionType.Visual) Assert.Equal(triangles * 6, exploder.preparation.startMesh!.vertexCount);
        else Assert.Equal(triangles, exploder.preparation.physicsMeshes!.Length);
    }

    /// <summary>
    /// The normalised centres (3, 0, 0), (1, 0, 0) and (1, -2, 0) of the test's triangles, in that
    /// order.
    /// </summary>
    private static readonly Vector3[] FromOrigin = { Vector3.UnitX, Vector3.UnitX, Vector3.Normalize(new Vector3(1, -2, 0)) };

    /// <summary>
    /// Each row gives the kind, useNormals, useMeshBoundsCenter and one expected direction per
    /// triangle. With the bounds centre, the triangle at (3, 0, 0) flies along (3, 0, 0) - (1.55,
    /// -0.95, 0) = (1.45, 0.95, 0), normalised.
    /// </summary>
    public static TheoryData<ExplosionType, bool, bool, Vector3[]> Directions => new()
    {
        { ExplosionType.Visual, false, false, FromOrigin },
        // The corners span 0.9 to 3.1 along x, but the empty back slots put the origin in the bounds too:
        // their centre is (1.55, -0.95), not (2, -0.95).
        { ExplosionType.Visual, false, true, new[] { Vector3.Normalize(new Vector3(1.45f, 0.95f, 0)), Vector3.Normalize(new Vector3(-0.55f, 0.95f, 0)), Vector3.Normalize(new Vector3(-0.55f, -1.05f, 0)) } },
        { ExplosionType.Visual, true, false, new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ } },
        { ExplosionType.Physics, false, false, FromOrigin },
        // A physical piece lies face up in its own frame, so its face normal is always up.
        { ExplosionType.Physics, true, false, new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY } },
        // Physical pieces always fly from the origin.
        { ExplosionType.Physics, false, true, FromOrigin },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Each_triangle_flies_away_from_the_centre_or_along_its_face(ExplosionType type, bool useNormals, bool boundsCentre, Vector3[] expected)
    {
        var mesh = Triangles(new[] { new Vector3(3, 0, 0), new Vector3(1, 0, 0), new Vector3(1, -2, 0) });
        using var t = Scene(mesh, e => (e.type, e.useNormals, e.useMeshBoundsCenter) = (type, useNormals, boundsCentre));
        // Despite its name, triangleNormals holds the flight directions; they equal the face
        // normals only when useNormals is set.
        var directions = Exploder(t).preparation!.triangleNormals;
        for (int i = 0; i < expected.Length; i++) AssertNear(expected[i], directions[i]);
    }

    [Fact]
    public void A_physical_piece_lies_face_up_round_its_own_centre_and_its_rotation_stands_it_back_in_place()
    {
        var mesh = Triangles(new[] { new Vector3(1, 2, 3) });
        using var t = Scene(mesh, e => e.type = ExplosionType.Physics);
        var p = Exploder(t).preparation!;
        var piece = p.physicsMeshes![0];
        AssertNear(new Vector3(1, 2, 3), p.triangleCentroids[0]);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, piece.triangles);
        for (int k = 0; k < 3; k++)
        {
            // The triangle was upright, facing -z; flat in its own frame, its corners all have a
            // height of zero.
            Assert.Equal(0, piece.vertices[k].Y, 5);
            AssertNear(Vector3.UnitY, piece.normals[k]);
            // Turned back by the piece's rotation and moved to its centre, each corner is where it was.
            AssertNear(mesh.vertices[k], Vector3.Transform(piece.vertices[k], p.rotations![0]) + p.triangleCentroids[0]);
        }
        // Unlike the visual start mesh, a physical piece has its back corners in place from the
        // start, since a body moves it as a whole.
        Assert.Equal(piece.vertices[2], piece.vertices[3]);
    }

    [Theory]
    [InlineData(ExplosionType.Visual, ExplosionType.Visual, true)]
    [InlineData(ExplosionType.Physics, ExplosionType.Physics, true)]
    [InlineData(ExplosionType.Visual, ExplosionType.Physics, false)]
    public void A_second_exploder_on_the_same_mesh_takes_the_cached_record_when_it_holds_what_its_kind_needs(ExplosionType first, ExplosionType second, bool shared)
    {
        var mesh = Row(3);
        using var a = Scene(mesh, e => e.type = first);
        using var b = Scene(mesh, e => e.type = second);
        // The two exploders live in different hosts, so the record is kept per mesh and not per
        // host. A record made for a visual explosion does not serve a physical one, which then
        // gets its own.
        Assert.Equal(shared, ReferenceEquals(Exploder(a).preparation, Exploder(b).preparation));
    }

    [Theory]
    [InlineData(false, "BVBasicMeshExploder needs a MeshFilter on its object")]
    [InlineData(true, "BVBasicMeshExploder: the MeshFilter on its object holds no mesh")]
    public void Without_a_mesh_to_explode_it_says_so_and_explodes_nothing(bool filter, string error)
    {
        using var t = Scene(null, filter: filter);
        // The error is already there after the fixture's single frame, before Explode is called.
        Assert.StartsWith(error, Assert.Single(t.Host.Log.Errors));
        Assert.Null(Exploder(t).Explode());
        Assert.Null(t.Host.Find(ObjectName + " (Mesh Explosion)"));
    }
}
