/*
 * Checks how a character controller walks, slides, stands on slopes, passes triggers and meets
 * moving bodies. Hero builds an object with the controller and a Walker, which moves it in
 * FixedUpdate and records the messages it receives. Walker makes two moves in a step, along the
 * heading and then far down, so the controller's own collisionFlags describe the downward move,
 * while LastWalk keeps the flags of the walk. Tests set the heading, step the host and then
 * compare positions, flags and recorded messages.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class CharacterControllerTests
{
    /// <summary>
    /// The gap the controller keeps to surfaces; the expected resting heights and wall distances
    /// include it.
    /// </summary>
    private const float Skin = 0.08f;

    /// <summary>Walks its controller each physics step as a game hero does: along the heading, then far down to keep to the ground.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Heading;
        public float Speed = 4;
        /// <summary>
        /// When false the hero makes only the walking move, so nothing here brings it down to the
        /// floor.
        /// </summary>
        public bool Down = true;
        public CollisionFlags LastWalk;
        public readonly List<ControllerColliderHit> Hits = new();
        public readonly List<string> Lines = new();

        protected internal override void FixedUpdate()
        {
            var cc = GetComponent<CharacterController>()!;
            // Saved at once, because the downward move that follows has flags of its own.
            LastWalk = cc.Move(Heading * Speed * Time.deltaTime);
            if (Down) cc.Move(new Vector3(0, -20, 0));
        }

        protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);
        protected internal override void OnTriggerEnter(Component other) => Lines.Add("TriggerEnter " + other.name);
        protected internal override void OnTriggerExit(Component other) => Lines.Add("TriggerExit " + other.name);
        /// <summary>
        /// The speed is rounded to a whole number, so a small loss before the impact does not
        /// change the text.
        /// </summary>
        protected internal override void OnCollisionEnter(Collision collision) =>
            Lines.Add($"CollisionEnter {collision.gameObject.name} at {collision.relativeVelocity.Length().ToString("0", System.Globalization.CultureInfo.InvariantCulture)}");
    }

    /// <summary>
    /// The controller is added before the walker, which looks it up in its first FixedUpdate.
    /// </summary>
    private static (CharacterController cc, Walker walker) Hero(TestHost t, Vector3 at)
    {
        var go = t.Host.CreateObject("Hero");
        go.tag = "Player";
        go.transform.position = at;
        var cc = go.AddComponent<CharacterController>();
        return (cc, go.AddComponent<Walker>());
    }

    /// <summary>
    /// A step covers 4 * 0.02 = 0.08 units, so 49 of them give 3.92. On the slant only the z part
    /// is left along the wall, 3.92 / 1.414 = 2.77. The height of 1 + Skin is half the capsule's
    /// height plus the gap.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Walks => new()
    {
        // scene, heading, where the hero ends after 50 steps at 4 units a second
        // 49 steps: the first frame's step comes before the walker starts.
        { "walks on the floor", Vector3.UnitZ, new Vector3(0, 1 + Skin, 3.92f) },
        // The wall's face is at x = 1.5: the capsule stops a radius and a skin short and slides on along z.
        { "slides along a wall it walks into at a slant", Vector3.Normalize(new Vector3(1, 0, 1)), new Vector3(1 - Skin, 1 + Skin, 2.77f) },
        { "stops at a wall it walks straight into", Vector3.UnitX, new Vector3(1 - Skin, 1 + Skin, 0) },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_hero_walks_stands_and_slides(string scene, Vector3 heading, Vector3 end)
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var wall = t.StaticBox("Wall", new Vector3(2, 1, 0), new Vector3(1, 2, 40));
        var (cc, walker) = Hero(t, new Vector3(0, 1.5f, 0));
        walker.Heading = heading;

        t.Steps(50, PhysicsTestKit.Step);

        Assert.True(Vector3.Distance(end, cc.transform.position) < 0.03f, $"{scene}: at {cc.transform.position}");
        Assert.True(cc.isGrounded, scene);
        Assert.Equal(CollisionFlags.Below, cc.collisionFlags);
        Assert.Contains(walker.Hits, h => h.collider.name == "Floor" && h.normal.Y > 0.99f);
        // Both headings with a positive x lead into the wall, whether straight or at a slant.
        bool touchesWall = heading.X > 0;
        Assert.Equal(touchesWall, (walker.LastWalk & CollisionFlags.Sides) != 0);
        var wallHits = walker.Hits.Where(h => h.collider == wall).ToList();
        Assert.Equal(touchesWall, wallHits.Count > 0);
        // The normal points from the wall toward the hero, which is -x for a wall on its right.
        Assert.All(wallHits, h => Assert.True(Vector3.Distance(-Vector3.UnitX, h.normal) < 0.01f, $"wall normal {h.normal}"));
        // Standing on the floor and pushing at the wall reach the hero as controller hits only,
        // never as collision or trigger messages.
        Assert.Empty(walker.Lines);
        t.AssertNoErrors();
    }

    /// <summary>
    /// The slope limit is left at its default, which has to lie between the two angles. The heading
    /// stays zero, so any sideways movement comes from the downward move.
    /// </summary>
    [Theory]
    [InlineData(30f, false)]
    [InlineData(60f, true)]
    public void A_hero_stands_on_a_slope_within_its_limit_and_slides_down_a_steeper_one(float degrees, bool slides)
    {
        using var t = PhysicsTestKit.Host();
        // Long enough that a hero sliding down it at a fall of 20 units a step stays on it.
        var ramp = t.StaticBox("Ramp", Vector3.Zero, new Vector3(400, 1, 40));
        // A positive turn about z raises the +x end, so downhill is toward -x. Five drops of 20
        // units would be about 115 units along the 60 degree ramp, within the 200 on that side.
        ramp.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        var (cc, walker) = Hero(t, new Vector3(0, 3, 0));

        t.Steps(5, PhysicsTestKit.Step);

        Assert.True(cc.isGrounded);
        var p = cc.transform.position;
        if (slides) Assert.True(p.X < -1f, $"at {p}");
        else Assert.True(MathF.Abs(p.X) + MathF.Abs(p.Z) < 0.01f, $"at {p}");
        Assert.Contains(walker.Hits, h => h.collider == ramp);
    }

    [Fact]
    public void A_hero_off_the_ground_does_not_stand_and_one_dropped_lands_on_the_floor()
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var (cc, walker) = Hero(t, new Vector3(0, 3, 0));
        walker.Down = false;
        walker.Heading = Vector3.UnitX;

        t.Steps(5, PhysicsTestKit.Step);
        Assert.False(cc.isGrounded);
        Assert.Equal(CollisionFlags.None, cc.collisionFlags);
        // The velocity is the walking speed along the heading, with no fall mixed in.
        Assert.Equal(new Vector3(4, 0, 0), cc.velocity);

        // Called outside a physics step, Move has to take effect at once: the flags and the new
        // height are read without stepping the host.
        var flags = cc.Move(new Vector3(0, -20, 0));
        Assert.Equal(CollisionFlags.Below, flags);
        Assert.Equal(1 + Skin, cc.transform.position.Y, 3);
    }

    [Fact]
    public void A_hero_walking_through_a_trigger_enters_and_leaves_it_once_and_both_sides_hear_it()
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var gate = t.StaticBox("Gate", new Vector3(0, 1, 3), new Vector3(2, 2, 1));
        gate.isTrigger = true;
        // Taken before the run; the list fills while the host steps.
        var gateLines = gate.gameObject.Journal().Lines;
        var (cc, walker) = Hero(t, new Vector3(0, 1.5f, 0));
        walker.Heading = Vector3.UnitZ;

        t.Steps(100, PhysicsTestKit.Step);

        Assert.Equal(["TriggerEnter Gate", "TriggerExit Gate"], walker.Lines);
        Assert.Equal("Gate:TriggerEnter Hero", gateLines[0]);
        Assert.Equal("Gate:TriggerExit Hero", gateLines[^1]);
        // Overlapping while within a radius and half the gate's depth of its middle: 2 units at 4 a second.
        Assert.InRange(gateLines.Count(l => l == "Gate:TriggerStay Hero"), 23, 25);
        // 99 walking steps reach z = 7.92 if nothing holds the hero back.
        Assert.True(cc.transform.position.Z > 7.5f, "the trigger does not stop the hero");
    }

    [Fact]
    public void A_body_that_runs_into_a_standing_hero_reports_the_contact_to_both_and_does_not_move_it()
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var (cc, walker) = Hero(t, new Vector3(0, 1.5f, 0));
        var car = t.Box("Car", new Vector3(-4, 1, 0));
        // The car floats half a unit clear of the floor, so the hero is the only thing it can run
        // into.
        car.useGravity = false;
        var carLines = new List<string>();
        car.gameObject.AddComponent(new ContactProbe { Lines = carLines });
        car.velocity = new Vector3(6, 0, 0);

        // The gap between the car's front and the capsule is 3 units, covered in half a second;
        // the 50 steps last a full one.
        t.Steps(50, PhysicsTestKit.Step);

        Assert.Equal(["CollisionEnter Hero, first contact facing -x"], carLines);
        Assert.Equal(["CollisionEnter Car at 6"], walker.Lines);
        Assert.True(Vector3.Distance(new Vector3(0, 1 + Skin, 0), cc.transform.position) < 0.03f, $"hero at {cc.transform.position}");
        // The car must stay on the side it came from: touching the hero puts its middle at about x
        // = -1.
        Assert.True(car.position.X < -0.9f, $"car at {car.position}");
    }

    /// <summary>
    /// Notes which way the first contact's normal faces as seen from the body it sits on. Floor
    /// contacts are skipped so that they cannot mix with the hero's.
    /// </summary>
    private sealed class ContactProbe : Component
    {
        public List<string> Lines = new();
        protected internal override void OnCollisionEnter(Collision collision)
        {
            if (collision.gameObject.name == "Floor") return;
            // A normal within about 26 degrees of -x is written as "-x"; any other is printed in
            // full, so that a failure shows it.
            var n = collision.GetContact(0).normal;
            Lines.Add($"CollisionEnter {collision.gameObject.name}, first contact facing {(n.X < -0.9f ? "-x" : n.ToString())}");
        }
    }
}
