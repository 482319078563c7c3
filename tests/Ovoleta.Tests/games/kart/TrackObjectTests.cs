using System.Numerics;
using CarRace;
using Engine;

namespace Ovoleta.Tests.Games.Racing.Circuit;

public class TrackObjectTests
{
    /// <summary>The busiest stage, started, with the kart released.</summary>
    private static KartRig Racing() => KartRig.Racing(storedStage: 8);

    public static TheoryData<bool, string, int> OneDrawObjects => new()
    {
        // Parts that never come apart draw as one mesh: the gantry's two posts beside its banner.
        { false, "Tyres", 1 }, { false, "Bomb", 1 }, { false, "Start Gantry", 2 },
        { true, "Tyres", 1 }, { true, "Bomb", 1 }, { true, "Start Gantry", 2 },
    };

    [Theory]
    [MemberData(nameof(OneDrawObjects))]
    public void Every_tyre_stack_and_bomb_is_one_mesh_in_its_parts_colours_and_the_gantry_posts_one_beside_the_banner(bool boat, string name, int meshes)
    {
        using var rig = KartRig.Circuit(storedStage: 8, boat: boat);
        rig.Seconds(0.2f);
        var objects = rig.Host.FindAll(name);
        Assert.NotEmpty(objects);
        foreach (var o in objects)
        {
            var renderers = o.GetComponentsInChildren<MeshRenderer>();
            Assert.Equal(meshes, renderers.Count);
            // The colours are stored on the vertices, which is how one mesh can show several. At
            // least three prove that merging kept the parts apart in colour; the gantry may do
            // with one.
            var colours = renderers.SelectMany(r => r.GetComponent<MeshFilter>()!.sharedMesh!.colors).Distinct().Count();
            Assert.True(colours >= (name == "Start Gantry" ? 1 : 3), $"{name} shows {colours} colours");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vehicle_body_draws_without_the_triangles_buried_inside_its_other_parts(bool boat)
    {
        using var rig = KartRig.Circuit(storedStage: 8, boat: boat);
        var drawn = rig.Named(boat ? "Boat Parts" : "Kart Parts").GetComponent<MeshFilter>()!.sharedMesh!;
        var all = WholeBody(boat, KartModel.Fine);
        // The same shapes, less some: every triangle drawn is one of the whole set's, in its place.
        Assert.InRange(drawn.triangles.Length, 1, all.triangles.Length - 3 * 20);
        // Dropping triangles renumbers the vertices, so triangles are matched by their corner
        // positions. The match is exact and in order: a moved corner or a reversed winding would
        // not be found.
        var corners = all.triangles.Chunk(3).Select(t => (all.vertices[t[0]], all.vertices[t[1]], all.vertices[t[2]])).ToHashSet();
        foreach (var t in drawn.triangles.Chunk(3))
            Assert.Contains((drawn.vertices[t[0]], drawn.vertices[t[1]], drawn.vertices[t[2]]), corners);
    }

    [Fact]
    public void A_karts_back_tyres_are_one_mesh_that_rolls_with_both_back_wheels_as_the_kart_drives()
    {
        using var rig = Racing();
        var kart = rig.Kart;
        Transform left = kart.wheelBL!, right = kart.wheelBR!;
        // Single also fails when there are two such meshes. The one mesh hangs under the left
        // wheel and carries the right tyre along, so the right wheel must hold none.
        var back = left.gameObject.GetComponentsInChildren<MeshFilter>().Single(f => f.name == "Back Tyres");
        Assert.Empty(right.gameObject.GetComponentsInChildren<MeshFilter>());
        var start = left.localRotation;
        rig.Test.Platform.PressKey(Key.Up);
        rig.Seconds(1.5f);
        rig.Test.Platform.ReleaseKey(Key.Up);
        // The dot product of two rotations is the cosine of half the angle between them; 0.99 is a
        // turn of about 16 degrees.
        Assert.True(Quaternion.Dot(start, left.localRotation) < 0.99f, "the back wheels did not roll");
        // The right tyre's corners, carried by the left wheel's turn, are where the right wheel's own turn puts them.
        var mesh = back.sharedMesh!;
        // The mesh is laid out in the left wheel's space, where the right wheel sits at this
        // offset. Corners past half of it belong to the right tyre.
        var offset = KartModel.WheelBR - KartModel.WheelBL;
        var rightTyre = mesh.vertices.Where(v => v.X > offset.X / 2).ToArray();
        Assert.NotEmpty(rightTyre);
        foreach (var v in rightTyre)
        {
            var carried = Vector3.Transform(v, back.transform.localToWorldMatrix);
            // Taking the offset off moves the corner into the right wheel's own space. The two
            // results agree only while both wheels have turned by the same angle.
            var own = Vector3.Transform(v - offset, right.localToWorldMatrix);
            Assert.True(Vector3.Distance(carried, own) < 1e-3f, $"{carried} against {own}");
        }
    }

    /// <summary>
    /// Names of the objects whose mesh has a coarser one; the boat's rows have no tyres of its own,
    /// only the stacks on the track.
    /// </summary>
    public static TheoryData<bool, string> StandIns => new()
    {
        { false, "Kart Parts" }, { false, "Tyre" }, { false, "Back Tyres" }, { false, "Tyre Stack" }, { false, "Bomb Parts" },
        { true, "Boat Parts" }, { true, "Tyre Stack" }, { true, "Bomb Parts" },
    };

    [Theory]
    [MemberData(nameof(StandIns))]
    public void A_model_seen_small_draws_a_stand_in_of_the_same_parts_in_fewer_triangles(bool boat, string name)
    {
        using var rig = KartRig.Circuit(storedStage: 8, boat: boat);
        var fine = rig.Named(name).GetComponent<MeshFilter>()!.sharedMesh!;
        var coarse = fine.coarser;
        Assert.NotNull(coarse);
        // At least one triangle, and no more than half of the fine mesh's.
        Assert.InRange(coarse.triangles.Length, 3, fine.triangles.Length / 2);
        Assert.Equal(fine.colors.ToHashSet(), coarse.colors.ToHashSet());
        Assert.True(fine.coarserBelowPixels > 10, $"{name} changes over at {fine.coarserBelowPixels} pixels");
    }

    [Fact]
    public void The_coarse_balls_and_wheels_stray_from_the_fine_ones_by_no_more_than_their_sag()
    {
        foreach (var (fine, coarse) in new[] { (KartModel.Fine.Ball, KartModel.Coarse.Ball), (KartModel.Fine.Wheel, KartModel.Coarse.Wheel) })
        {
            // The unit shapes are half a unit across at their widest.
            float worst = Straying(fine, coarse);
            // Sag is a share of the radius, which is 0.5 for these unit shapes. The extra 0.0001
            // allows for rounding.
            Assert.True(worst <= 0.5f * KartModel.Coarse.Sag + 1e-4f, $"{coarse.name} strays {worst:0.0000}, over its sag of {0.5f * KartModel.Coarse.Sag:0.0000}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vehicle_seen_at_the_size_its_stand_in_takes_over_strays_under_half_a_pixel(bool boat)
    {
        using var rig = KartRig.Circuit(storedStage: 8, boat: boat);
        var drawn = rig.Named(boat ? "Boat Parts" : "Kart Parts").GetComponent<MeshFilter>()!.sharedMesh!;
        // Every part whole, so that each fine corner meets its own part's coarse surface.
        float pixelsPerUnit = drawn.coarserBelowPixels / (2 * drawn.bounds.extents.Length());
        float pixels = Straying(WholeBody(boat, KartModel.Fine), WholeBody(boat, KartModel.Coarse)) * pixelsPerUnit;
        // The lower limit matters too: far less straying would mean that the fine mesh is kept at
        // sizes where the coarse one would already do.
        Assert.InRange(pixels, 0.2f, 0.5f);
    }

    /// <summary>A kart's or a boat's body with every part whole, none of the triangles buried in another dropped.</summary>
    private static Mesh WholeBody(bool boat, RoundShapes shapes)
    {
        // Fine and coarse bodies are built by the same code in the same colour, so only the
        // roundness of the shapes differs between them.
        var m = new MeshMerge("whole");
        if (boat) BoatGame.BoatArt.BoatBodyParts(m, KartArt.Cherry, shapes); else KartModel.KartBodyParts(m, KartArt.Cherry, shapes);
        return m.Build();
    }

    /// <summary>How far the corners of <paramref name="fine"/> lie from the surface of <paramref name="coarse"/> at most.</summary>
    private static float Straying(Mesh fine, Mesh coarse)
    {
        // Every fine corner is measured against all coarse triangles: the nearest counts for the
        // corner, the farthest corner for the result. It works one way only, from fine to coarse.
        // Distinct skips the repeated indices of shared corners.
        var triangles = coarse.triangles.Chunk(3).Select(t => (coarse.vertices[t[0]], coarse.vertices[t[1]], coarse.vertices[t[2]])).ToArray();
        return fine.triangles.Distinct().Max(i => triangles.Min(t => Distance(fine.vertices[i], t)));
    }

    /// <summary>The distance from a point to a triangle.</summary>
    private static float Distance(Vector3 p, (Vector3 a, Vector3 b, Vector3 c) t)
    {
        var (a, b, c) = t;
        var n = Vector3.Cross(b - a, c - a);
        // A triangle without area has no normal to project along, so it is measured by its edges
        // alone.
        if (n.LengthSquared() > 1e-12f)
        {
            n = Vector3.Normalize(n);
            // The foot of the perpendicular from p on the triangle's plane. If it falls inside, it
            // is the nearest point.
            var q = p - Vector3.Dot(p - a, n) * n;
            // Inside when q is on the inner side of all three edges.
            if (Vector3.Dot(Vector3.Cross(b - a, q - a), n) >= 0 && Vector3.Dot(Vector3.Cross(c - b, q - b), n) >= 0 && Vector3.Dot(Vector3.Cross(a - c, q - c), n) >= 0)
                return Vector3.Distance(p, q);
        }
        // Otherwise the nearest point lies on the outline, so the closest of the three edges
        // decides.
        return MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
    }

    /// <summary>
    /// The distance from a point to the stretch between two ends, not to the endless line through
    /// them.
    /// </summary>
    private static float Segment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // The share of the way from a to b, held between the ends. With a at 0, b at x = 2 and p
        // at (3, 1, 0) it is 6 / 4 = 1.5, cut to 1, so b is nearest. Ends that coincide would
        // divide by zero and count as the point a.
        float s = ab.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector3.Distance(p, a + s * ab);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_map_marker_turns_every_triangle_up_to_the_map_camera_over_the_disc_a_ball_would_show(bool boat)
    {
        using var rig = KartRig.Circuit(storedStage: 8, boat: boat);
        var markers = rig.Host.FindAll("Map Marker");
        Assert.NotEmpty(markers);
        var ball = MeshPrimitives.Sphere(1, 12, 6);
        // The ball's vertices at height zero form its widest ring, the outline seen from straight
        // above.
        var rim = ball.vertices.Where(v => MathF.Abs(v.Y) < 1e-4f).Select(Round).ToHashSet();
        foreach (var marker in markers)
        {
            var dot = marker.GetComponent<MeshFilter>()!.sharedMesh!;
            // The marker must lie on the map's own layer.
            Assert.Equal(CircuitSceneBase.MapLayer, marker.layer);
            // Facing as the ball's upper half does, the side the camera above sees: never culled.
            foreach (var t in dot.triangles.Chunk(3))
            {
                var (a, b, c) = (dot.vertices[t[0]], dot.vertices[t[1]], dot.vertices[t[2]]);
                // The order of the corners sets the way the normal points; its upward part must be
                // positive for each triangle.
                Assert.True(Vector3.Cross(b - a, c - a).Y > 0, "a triangle of the dot faces down, away from the map camera");
            }
            // Sets leave order and repeated vertices out of it: the dot may be built differently
            // as long as its outline has the same points.
            var outline = dot.vertices.Where(v => MathF.Abs(v.Y) < 1e-4f).Select(Round).ToHashSet();
            Assert.True(rim.SetEquals(outline), "the dot's outline is not the ball's widest ring");
        }
    }

    /// <summary>
    /// Four decimals make positions that differ only by rounding errors equal, as the set
    /// comparison needs.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    public static TheoryData<string> Pickups => new() { "Boost Pick-up", "Penalty Pick-up", "Slick Pick-up", "Jump Pick-up" };

    [Theory]
    [MemberData(nameof(Pickups))]
    public void A_pick_up_acts_on_the_kart_that_drives_through_it_then_hides_and_is_back_after_5_s(string name)
    {
        using var rig = Racing();
        var pickup = rig.Named(name);
        Assert.True(pickup.activeSelf);
        // Over the pick-up but at the kart's rest height, so it neither drops nor hangs in the
        // air.
        var at = pickup.transform.position with { Y = KartCircuitScene.RestHeight };
        rig.PlaceKart(at, Quaternion.Identity);
        float highest = 0;
        var kart = rig.Kart;
        // The result can be ignored, since the next line fails if the pick-up is still there after
        // ten steps.
        rig.Test.StepUntil(() => !pickup.activeSelf, 10);
        Assert.False(pickup.activeSelf);
        switch (name)
        {
            case "Boost Pick-up": Assert.True(kart.boostAmount > 0.99f); Assert.Equal(48, kart.boostMPH, 2); break;
            // Read in the step the pick-up vanished, so the spin still has its full two seconds;
            // the slick's wiggle below has its full one.
            case "Penalty Pick-up": Assert.Equal(2, kart.spinTime); Assert.True(kart.penaltyAmount > 0.39f); break;
            case "Slick Pick-up": Assert.Equal(1, kart.wiggleTime); Assert.True(kart.penaltyAmount > 0.24f); break;
            default:
                // Looks for the highest upward speed over ten steps, so it does not matter in
                // which of them the jump shows.
                for (int i = 0; i < 10; i++) { highest = MathF.Max(highest, rig.Body.velocity.Y); rig.Test.Step(); }
                Assert.True(highest > 3, $"jumped at {highest}");
                break;
        }
        // The kart is moved away, or it would take the pick-up again on its return. The checks at
        // 4.8 and 5.1 s then close in on the 5 seconds.
        rig.PlaceKart(rig.Manager.GetNextCheckPointPos(), rig.Manager.GetNextCheckPointRot());
        rig.Seconds(4.8f);
        Assert.False(pickup.activeSelf);
        rig.Seconds(0.3f);
        Assert.True(pickup.activeSelf);
    }

    [Fact]
    public void A_kart_that_hits_a_bomb_spins_out_the_bomb_explodes_and_is_back_10_s_later()
    {
        using var rig = Racing();
        var bomb = rig.Host.FindObjectsOfType<CircuitBomb>().First();
        var effect = bomb.explosionParticles!;
        var ahead = new Vector3(0, 0, -3.5f);
        // The kart starts 3.5 short of the bomb and heads for it at 10 units a second, so it
        // arrives well within the 60 steps allowed.
        rig.PlaceKart(bomb.transform.position with { Y = KartCircuitScene.RestHeight } + ahead, Quaternion.Identity);
        rig.Body.velocity = new Vector3(0, 0, 10);
        rig.Test.StepUntil(() => !bomb.gameObject.activeSelf, 60);
        Assert.False(bomb.gameObject.activeSelf);
        // The hit reaches both sides: the player controller is marked as collided, and the kart
        // spins for three seconds.
        Assert.True(rig.Player.offRoadCollided);
        Assert.Equal(3, rig.Kart.spinTime);
        Assert.True(effect.GetComponent<ParticleBurst>()!.particleCount > 0);
        // The effect has to burst where the bomb lay, though the bomb itself is already hidden.
        Assert.Equal(bomb.transform.position, effect.transform.position);
        // Out of the way, or it would set the bomb off again the moment it is back.
        rig.PlaceKart(rig.Manager.GetNextCheckPointPos(), rig.Manager.GetNextCheckPointRot());
        // 9.7 s is just short of the ten, and the half second after it goes just past them.
        rig.Seconds(9.7f);
        Assert.False(bomb.gameObject.activeSelf);
        rig.Seconds(0.5f);
        Assert.True(bomb.gameObject.activeSelf);
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Fact]
    public void A_new_stage_owns_its_track_objects_a_bomb_set_off_or_a_pick_up_taken_before_it_stays_off_where_the_stage_has_it_off()
    {
        using var rig = Racing();
        var m = rig.Manager;
        var jump = rig.Named("Jump Pick-up");
        rig.PlaceKart(jump.transform.position with { Y = KartCircuitScene.RestHeight }, Quaternion.Identity);
        // Taking the pick-up and setting off the bomb leaves two returns pending when the stage
        // changes below.
        rig.Test.StepUntil(() => !jump.activeSelf, 10);
        Assert.False(jump.activeSelf);
        var bomb = rig.Host.FindObjectsOfType<CircuitBomb>().First();
        bomb.Hit();
        Assert.False(bomb.gameObject.activeSelf);

        // The first stage has neither.
        m.stageNumber = 1;
        m.InitStage();
        // Longer than either wait, so a timer left over from the old stage would have run out and
        // shown its object.
        rig.Seconds(CircuitBomb.AwaySeconds + 1);
        Assert.False(jump.activeSelf, "the pick-up came back by its old timer");
        Assert.False(bomb.gameObject.activeSelf, "the bomb came back by its old timer");

        // A stage that has them shows them from its start.
        bomb.Hit();
        // The bomb has just been hit again, so the new stage must show it at once instead of after
        // its wait.
        m.stageNumber = 8;
        m.InitStage();
        Assert.True(jump.activeSelf);
        Assert.True(bomb.gameObject.activeSelf);
        // Waiting once more shows that nothing left from that hit changes the bomb later.
        rig.Seconds(CircuitBomb.AwaySeconds + 1);
        Assert.True(bomb.gameObject.activeSelf);
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Fact]
    public void A_knocked_sign_stands_in_its_place_again_when_a_stage_starts_and_one_at_the_origin_is_never_put_back()
    {
        using var rig = Racing();
        var sign = rig.Host.FindObjectsOfType<SignsBehaviour>().First();
        var place = sign.transform.position;
        // Moved through its body, as a kart's knock would do it; the tenth of a second lets the
        // transform follow.
        sign.GetComponent<Rigidbody>()!.position = place + new Vector3(3, -1, 2);
        rig.Seconds(0.1f);
        Assert.NotEqual(place, sign.transform.position);
        // Starting the stage again is what puts the sign back. The small tolerance leaves room for
        // it to settle.
        rig.Manager.InitStage();
        rig.Seconds(0.1f);
        Assert.True(Vector3.Distance(place, sign.transform.position) < 0.05f, $"at {sign.transform.position}");

        var origin = rig.Host.CreateObject("Origin Sign").AddComponent<SignsBehaviour>();
        // One step lets the new sign start at the origin before it is moved away.
        rig.Test.Step();
        origin.transform.position = new Vector3(1, 2, 3);
        // Switched off and on again, the sign must stay at (1, 2, 3) instead of returning to the
        // origin where it started.
        origin.gameObject.SetActive(false);
        origin.gameObject.SetActive(true);
        Assert.Equal(new Vector3(1, 2, 3), origin.transform.position);
    }

    /// <summary>Notes the checkpoint messages an object receives.</summary>
    private sealed class Receiver : Component
    {
        /// <summary>
        /// The two methods below are reached by name as messages, so their names and parameters
        /// must match what a checkpoint sends.
        /// </summary>
        public int Passed;
        /// <summary>
        /// Empty until a message comes, so that a speed of zero would still count as sent.
        /// </summary>
        public float? Throttle;
        public void AssignNextCheckpoint(CheckPoint cp) => Passed++;
        public void SetCheckPointVelocity(float v) => Throttle = v;
    }

    /// <summary>
    /// Each row departs from the first in one point: the computer driver, the solid collider or the
    /// missing tag. Only a computer driver is also sent a throttle.
    /// </summary>
    public static TheoryData<string, string, bool, bool, bool, bool> Probes => new()
    {
        // case, tag, trigger, a computer driver's object, counted, throttle sent
        { "a kart's Car trigger", "Car", true, false, true, false },
        { "a computer driver's Car trigger", "Car", true, true, true, true },
        { "a solid collider tagged Car", "Car", false, false, false, false },
        { "an untagged trigger", "Untagged", true, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void A_checkpoint_counts_only_a_Car_trigger_leaving_it(string what, string tag, bool trigger, bool driver, bool counted, bool throttle)
    {
        using var rig = KartRig.Circuit();
        rig.Seconds(0.2f);
        var cp = rig.Manager.checkpoints[0];
        var probe = rig.Host.CreateObject("Probe");
        var receiver = probe.AddComponent<Receiver>();
        // The tag, the collider and the driver sit on the child, the receiver and the body on its
        // parent, so the messages have to arrive above the collider that was touched.
        var part = rig.Host.CreateObject("Probe Part", probe.transform);
        part.tag = tag;
        if (driver) part.AddComponent<ExampleAIController>();
        var body = probe.AddComponent<Rigidbody>();
        // Without gravity the probe stays where it is put, inside the checkpoint.
        body.useGravity = false;
        var box = part.AddComponent<BoxCollider>();
        box.isTrigger = trigger;
        body.position = cp.position;
        rig.Seconds(0.2f);
        // Being inside counts for nothing yet; only the move 40 units away, which ends the
        // contact, may.
        Assert.Equal(0, receiver.Passed);
        body.position = cp.position + new Vector3(0, 0, 40);
        rig.Seconds(0.2f);
        Assert.True((counted ? 1 : 0) == receiver.Passed, what);
        // HasValue is compared, not the speed itself: the test asks whether a throttle was sent,
        // not which.
        Assert.Equal(throttle, receiver.Throttle.HasValue);
    }
}
