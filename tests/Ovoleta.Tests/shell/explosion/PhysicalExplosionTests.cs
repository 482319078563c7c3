/*
 * Checks the physical explosion, in which each triangle becomes an object of its own with a mesh,
 * a box collider and a rigid body. Exploded builds a mesh of two sub-meshes on a moved and turned
 * object and explodes it; the tests then find the pieces by name, in triangle order. The pieces of
 * a sub-mesh share one material, so one fade per sub-mesh is enough, and the other pieces are
 * removed by a timer of matching length.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;
using static Ovoleta.Tests.Shell.Explosion.ExplosionFixture;

namespace Ovoleta.Tests.Shell.Explosion;

public class PhysicalExplosionTests
{
    private const string Piece = ObjectName + " (Mesh Explosion)";

    /// <summary>Two sub-meshes: two triangles in the first, three in the second, exploded from a moved and turned object.</summary>
    private static Engine.Headless.TestHost Exploded(Action<BVBasicMeshExploder>? setUp = null)
    {
        var centres = new[] { new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(-1, 0, 0), new Vector3(0, -1, 0), new Vector3(2, 2, 0) };
        var mesh = Triangles(centres);
        // Regroups the five triangles: indices 0 to 5 are triangles 0 and 1, indices 6 to 14 are
        // triangles 2, 3 and 4.
        mesh.subMeshCount = 2;
        mesh.SetTriangles(Enumerable.Range(0, 6).ToArray(), 0);
        mesh.SetTriangles(Enumerable.Range(6, 9).ToArray(), 1);
        var t = Scene(mesh, e =>
        {
            (e.type, e.minSpeed, e.maxSpeed, e.minRotationSpeed, e.maxRotationSpeed) = (ExplosionType.Physics, 2, 2, 180, 180);
            (e.fadeWaitTime, e.fadeTime, e.colliderThickness) = (0.5f, 1, 0.25f);
            // Runs last, so a test can override the settings above.
            setUp?.Invoke(e);
        }, place: go =>
        {
            go.transform.position = new Vector3(10, 0, 0);
            go.transform.eulerAngles = new Vector3(0, 0, 90);
        });
        // Null is the normal result here, since there is no single burst object to return; the
        // pieces are found by name instead.
        Assert.Null(Exploder(t).Explode());
        return t;
    }

    [Fact]
    public void Every_triangle_becomes_a_body_in_its_place_and_each_sub_mesh_shares_one_material_that_its_first_piece_fades()
    {
        using var t = Exploded();
        var exploder = Exploder(t);
        var p = exploder.preparation!;
        var materials = exploder.GetComponent<MeshRenderer>()!.sharedMaterials;
        var pieces = t.Host.FindAll(Piece);
        Assert.Equal(5, pieces.Count);
        for (int i = 0; i < 5; i++)
        {
            var piece = pieces[i];
            var material = materials[i < 2 ? 0 : 1]!;
            Assert.Same(material, Assert.Single(piece.GetComponent<MeshRenderer>()!.sharedMaterials));
            // Triangles 0 and 2 open their sub-meshes and carry the fades. The others wait 1.5 s,
            // the 0.5 s wait plus the 1 s fade, and so go along with them.
            bool first = i is 0 or 2;
            Assert.Equal(first, piece.GetComponent<Fade>() is { } fade && Assert.Single(fade.materials) == material);
            Assert.Equal(!first, piece.GetComponent<DestroyAfterTime>() is { waitTime: 1.5f });

            // Turned a quarter about z and moved to x = 10: the centre (1, 0) lands at (10, 1).
            var expected = Vector3.Transform(p.triangleCentroids[i], exploder.transform.rotation) + new Vector3(10, 0, 0);
            AssertNear(expected, piece.transform.position);
            Assert.Same(p.physicsMeshes![i], piece.GetComponent<MeshFilter>()!.sharedMesh);
            var box = piece.GetComponent<BoxCollider>()!;
            var size = p.physicsMeshes[i].bounds.size;
            // The piece lies flat in its own frame, so only the height of its box comes from
            // colliderThickness.
            Assert.Equal(new Vector3(size.X, 0.25f, size.Z), box.size);
            var body = piece.GetComponent<Rigidbody>()!;
            // The mass is the volume of the box, which amounts to a density of one.
            Assert.Equal(size.X * 0.25f * size.Z, body.mass, 5);
            // The velocity is the prepared direction times the speed of 2, without the object's
            // quarter turn, whereas the position above does include it.
            AssertNear(p.triangleNormals[i] * 2, body.velocity);
            // 180 degrees a second about some axis.
            Assert.Equal(MathF.PI, body.angularVelocity.Length(), 4);
        }
        AssertNear(new Vector3(10, 1, 0), pieces[0].transform.position);
        // The pieces' own materials; the exploder's renderer keeps them too.
        Assert.DoesNotContain(materials, m => m!.name != "M0" && m.name != "M1");
    }

    [Fact]
    public void A_sub_mesh_fades_together_and_all_its_pieces_are_gone_when_its_fade_is_over()
    {
        using var t = Exploded();
        var pieces = t.Host.FindAll(Piece);
        t.Steps(60);
        Assert.All(pieces, piece => Assert.False(piece.IsDestroyed));
        // After one second the fade is half done. Piece 4 has no fade of its own and dims only
        // through the material it shares with piece 2.
        Assert.True(pieces[4].GetComponent<MeshRenderer>()!.sharedMaterial!.color.a < 0.6f, "the later pieces fade with the first");
        t.Steps(40);
        // A hundred frames are about 1.67 s, past the 1.5 s at which both fades and timers end.
        Assert.All(pieces, piece => Assert.True(piece.IsDestroyed));
    }

    [Fact]
    public void Flying_along_the_faces_every_flat_piece_goes_up_in_the_world_however_the_object_is_turned()
    {
        using var t = Exploded(e => e.useNormals = true);
        // With useNormals the prepared direction of a flat piece is straight up, and at speed 2
        // that gives (0, 2, 0).
        Assert.All(t.Host.FindAll(Piece), piece => AssertNear(new Vector3(0, 2, 0), piece.GetComponent<Rigidbody>()!.velocity));
    }
}
