/*
 * Checks the visual explosion, in which one new object carries all the triangles and moves them by
 * rewriting its mesh. Explode creates that object, draws the random axis, speed and spin of each
 * triangle and moves them by a first frame at once, so n further steps give n + 1 frames of
 * motion. The tests then compare centroids, corners and materials with the exploder's preparation,
 * which stays unmoved. A fade, if there is one, finally removes the object.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using static Ovoleta.Tests.Shell.Explosion.ExplosionFixture;

namespace Ovoleta.Tests.Shell.Explosion;

public class MeshExplosionTests
{
    private const string Piece = ObjectName + " (Mesh Explosion)";

    [Theory]
    [InlineData(1, 5, 90, 360, 4)]      // an axis (two numbers), a speed and a spin
    [InlineData(3, 3, 90, 360, 3)]      // equal speeds draw no number
    [InlineData(3, 3, 180, 180, 2)]
    public void Go_draws_per_triangle_an_axis_then_a_speed_then_a_spin_and_nothing_for_an_equal_range(float minSpeed, float maxSpeed, float minSpin, float maxSpin, int draws)
    {
        using var t = Scene(Row(5), e => (e.minSpeed, e.maxSpeed, e.minRotationSpeed, e.maxRotationSpeed) = (minSpeed, maxSpeed, minSpin, maxSpin));
        // Reseeding comes after the scene is built, so that only numbers drawn by Explode are
        // counted.
        t.Host.Random.Reseed(42);
        var explosion = Exploder(t).Explode()!.GetComponent<BVBasicMeshExplosion>()!;
        float next = t.Host.Random.value;

        t.Host.Random.Reseed(42);
        for (int i = 0; i < 5 * draws; i++) _ = t.Host.Random.value;
        // Skipping 5 * draws numbers from the same seed, 20 in the first case, must lead to the
        // same next number; one draw more or fewer would shift it.
        Assert.Equal(t.Host.Random.value, next);
        Assert.All(explosion.triangleSpeeds, s => Assert.InRange(s, minSpeed, maxSpeed));
        if (minSpeed == maxSpeed) Assert.All(explosion.triangleSpeeds, s => Assert.Equal(minSpeed, s));
        Assert.All(explosion.triangleRotationAxes, a => Assert.Equal(1, a.Length(), 4));
    }

    [Fact]
    public void Each_triangle_flies_at_its_speed_along_its_direction_and_turns_rigidly_about_its_own_centre()
    {
        // With the centres on the axes and equal speeds, one triangle flies along +x and the other
        // along -y, at exactly 3.
        using var t = Scene(Triangles(new[] { new Vector3(2, 0, 0), new Vector3(0, -1, 0) }), e => (e.minSpeed, e.maxSpeed) = (3, 3));
        var piece = Exploder(t).Explode()!;
        var explosion = piece.GetComponent<BVBasicMeshExplosion>()!;
        var mesh = piece.GetComponent<MeshFilter>()!.sharedMesh!;
        // The start mesh keeps the positions from before the burst, while the burst's own mesh is
        // rewritten as it moves.
        var before = explosion.preparation!.startMesh!.vertices;
        var centres = explosion.preparation.triangleCentroids;
        t.Steps(9);

        // Go moved it once at once, and nine frames followed: ten frames at 3 units a second.
        float travelled = 3 * 10 * TestHost.Frame;
        AssertNear(new Vector3(2 + travelled, 0, 0), explosion.triangleCurrentCentroids[0]);
        AssertNear(new Vector3(0, -1 - travelled, 0), explosion.triangleCurrentCentroids[1]);
        Assert.Equal(10 * TestHost.Frame, explosion.explosionTime, 5);
        for (int tri = 0; tri < 2; tri++)
        {
            // An unchanged distance from each front corner to the moving centroid shows that the
            // triangle is not stretched.
            for (int k = 0; k < 3; k++)
                Assert.Equal(Vector3.Distance(before[tri * 6 + k], centres[tri]), Vector3.Distance(mesh.vertices[tri * 6 + k], explosion.triangleCurrentCentroids[tri]), 4);
            // The offset from the centroid has to change too, or a triangle that only slid along
            // would pass.
            Assert.True(Vector3.Distance(before[tri * 6] - centres[tri], mesh.vertices[tri * 6] - explosion.triangleCurrentCentroids[tri]) > 0.01f, "the triangle did not turn");
        }
        Assert.True(mesh.bounds.max.X > 2 + travelled, "the bounds follow the pieces");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_triangle_at_the_centre_only_spins_unless_gravity_pulls_it_down_in_the_object_s_own_space(bool gravity)
    {
        using var t = Scene(Triangles(new[] { Vector3.Zero }), e => e.useGravity = gravity,
            place: go => go.transform.eulerAngles = new Vector3(0, 0, 90));
        var explosion = Exploder(t).Explode()!.GetComponent<BVBasicMeshExplosion>()!;
        // A centroid on the origin has no direction to fly in; it yields zero and not the NaN that
        // normalising a zero vector would give.
        Assert.Equal(Vector3.Zero, explosion.preparation!.triangleNormals[0]);
        t.Steps(9);

        // g * (1 + 2 + ... + 10) frames squared; the object lies turned a quarter, its +x pointing up, so world down is its -x.
        float fall = gravity ? 9.81f * 55 * TestHost.Frame * TestHost.Frame : 0;
        // Speed grows before each move, so frame n falls n steps; 55 steps of 9.81 / 3600 come to
        // about 0.15 units.
        AssertNear(new Vector3(-fall, 0, 0), explosion.triangleCurrentCentroids[0]);
    }

    [Fact]
    public void The_visual_burst_is_a_new_object_in_the_exploder_s_place_and_look_with_a_fade_that_removes_it()
    {
        using var t = Scene(Row(2), e => (e.fadeWaitTime, e.fadeTime, e.shadersAlreadyHandleTransparency) = (0.25f, 1.5f, true), place: go =>
        {
            go.transform.position = new Vector3(1, 2, 3);
            go.transform.eulerAngles = new Vector3(0, 30, 0);
            go.GetComponent<MeshRenderer>()!.receiveShadows = false;
        });
        var exploder = Exploder(t);
        var own = exploder.GetComponent<MeshRenderer>()!;
        var piece = exploder.Explode()!;

        Assert.Equal(Piece, piece.name);
        Assert.Equal(exploder.transform.position, piece.transform.position);
        Assert.Equal(exploder.transform.rotation, piece.transform.rotation);
        var renderer = piece.GetComponent<MeshRenderer>()!;
        Assert.False(renderer.receiveShadows);
        Assert.Equal(own.sharedMaterials, renderer.sharedMaterials);
        var fade = piece.GetComponent<Fade>()!;
        // The exploder's shadersAlreadyHandleTransparency is handed on inverted: true means that
        // the fade must not replace shaders.
        Assert.Equal((0.25f, 1.5f, false), (fade.waitTime, fade.fadeTime, fade.replaceShaders));
        Assert.NotNull(piece.GetComponent<DestroyOnFadeCompletion>());
        // The burst moves a copy, so the prepared mesh can serve the next explosion unchanged.
        Assert.NotSame(exploder.preparation!.startMesh, piece.GetComponent<MeshFilter>()!.sharedMesh);

        t.Steps(60);
        // The burst faded its own copies of the materials, not the exploder's.
        Assert.Equal(1, own.sharedMaterial!.color.a);
        // After one second 0.75 s of the 1.5 s fade have passed, so alpha is near 0.5; the object
        // goes at 1.75 s, before the second check at two seconds.
        Assert.True(renderer.sharedMaterial!.color.a < 0.7f);
        t.Steps(60);
        Assert.True(piece.IsDestroyed);
    }

    [Fact]
    public void With_no_fade_time_the_pieces_never_fade_or_go_by_themselves()
    {
        using var t = Scene(Row(2), e => e.fadeTime = 0);
        var piece = Exploder(t).Explode()!;
        Assert.Null(piece.GetComponent<Fade>());
        // Ten seconds of frames; without a fade nothing removes the object, so that is left to the
        // caller.
        t.Steps(600);
        Assert.False(piece.IsDestroyed);
    }

    [Fact]
    public void Added_by_hand_the_animation_says_how_it_is_meant_to_be_used_and_switches_itself_off()
    {
        using var t = Scene(Row(1));
        var explosion = t.Host.CreateObject("By hand").AddComponent<BVBasicMeshExplosion>();
        t.Step();
        Assert.Equal("The BVBasicMeshExplosion component should not be used directly. Add the BVBasicMeshExploder component to your object and it will take care of creating the explosion object and adding the BVBasicMeshExplosion component.",
            Assert.Single(t.Host.Log.Errors));
        Assert.False(explosion.enabled);
    }
}
