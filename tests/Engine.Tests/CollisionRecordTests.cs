/*
 * Plays short physics scenes through a headless host and checks the Collision record that each
 * side of a contact receives. Build makes a named scene and returns its two colliders. The tests
 * attach Recorder or Destroyer components to them, step the simulation and then read what the
 * callbacks left behind. Listeners go on before the first step, so that they are in place when the
 * contact begins. Gravity is off for the balls, so the expected relative velocities follow
 * directly from the speeds set in Build.
 */
using System.Numerics;

namespace Engine.Tests;

public class CollisionRecordTests
{
    /// <summary>Notes what each contact call hands over, in the order the calls come.</summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public Collision? Enter, Exit;

        protected internal override void OnCollisionEnter(Component other) => Calls.Add("enter " + other.name);
        protected internal override void OnCollisionEnter(Collision collision)
        {
            Calls.Add("enter record " + collision.gameObject.name);
            // Only the first record is kept, so a later contact cannot replace the values of the
            // first meeting.
            Enter ??= collision;
        }
        protected internal override void OnCollisionExit(Component other) => Calls.Add("exit " + other.name);
        protected internal override void OnCollisionExit(Collision collision)
        {
            Calls.Add("exit record " + collision.gameObject.name);
            Exit ??= collision;
        }
    }

    /// <summary>
    /// The normal points toward the side that hears it, and the relative velocity is the other
    /// side's minus its own. A ball falling at -5 onto a resting floor hears 0 - (-5) = 5 upward;
    /// the left ball of the head-on pair hears -3 - 3 = -6.
    /// </summary>
    public static TheoryData<string, bool, Vector3, Vector3, Vector3> Meetings => new()
    {
        // scene, stepped on worker threads, where they touch, the normal the first one hears, the first one's relative velocity
        { "ball falls on a floor", false, new Vector3(0, 0, 0), Vector3.UnitY, new Vector3(0, 5, 0) },
        { "ball hits a wall", false, new Vector3(2.5f, 0.5f, 0), -Vector3.UnitX, new Vector3(-5, 0, 0) },
        { "two balls meet head on", false, new Vector3(0, 0.5f, 0), -Vector3.UnitX, new Vector3(-6, 0, 0) },
        { "two balls meet head on", true, new Vector3(0, 0.5f, 0), -Vector3.UnitX, new Vector3(-6, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Both_sides_hear_the_points_the_normal_toward_themselves_and_the_speed_they_met_at(
        string scene, bool multiThreaded, Vector3 touch, Vector3 normal, Vector3 relative)
    {
        using var t = PhysicsTestKit.Host();
        t.Physics().multiThreaded = multiThreaded;
        var (first, second) = Build(t, scene);
        var a = first.gameObject.AddComponent<Recorder>();
        var b = second.gameObject.AddComponent<Recorder>();

        t.Steps(60, PhysicsTestKit.Step);

        Assert.NotNull(a.Enter);
        Assert.NotNull(b.Enter);
        Assert.Same(second, a.Enter!.collider);
        Assert.Same(first, b.Enter!.collider);
        // Both sides describe one contact, so the touching point is shared while the normal and
        // the relative velocity turn round for the second side; the sign of -1 does that.
        foreach (var (side, expected, sign) in new[] { (a.Enter, first, 1f), (b.Enter, second, -1f) })
        {
            Assert.NotEmpty(side.contacts);
            Assert.Equal(side.contacts.Length, side.contactCount);
            var contact = side.GetContact(0);
            Assert.Same(expected, contact.thisCollider);
            Assert.True(Vector3.Distance(touch, contact.point) < 0.15f, $"{scene}: point {contact.point}");
            Assert.True(Vector3.Distance(normal * sign, contact.normal) < 0.05f, $"{scene}: normal {contact.normal}");
            Assert.True(Vector3.Distance(relative * sign, side.relativeVelocity) < 0.05f, $"{scene}: relative velocity {side.relativeVelocity}");
        }
    }

    [Fact]
    public void The_one_argument_call_comes_first_and_the_end_of_a_contact_carries_no_points()
    {
        using var t = PhysicsTestKit.Host();
        var (ball, wall) = Build(t, "ball hits a wall");
        // The bounce sends the ball back off the wall, which ends the contact within the run;
        // without it there would be no exit calls to check.
        ball.GetComponent<SphereCollider>()!.material = new PhysicsMaterial("Rubber", bounciness: 1f);
        var r = ball.gameObject.AddComponent<Recorder>();

        t.Steps(100, PhysicsTestKit.Step);

        // The whole list is compared, so a second enter or a repeated exit would fail here as well
        // as a wrong order.
        Assert.Equal(["enter Wall", "enter record Wall", "exit Wall", "exit record Wall"], r.Calls);
        Assert.Empty(r.Exit!.contacts);
        Assert.Same(wall.gameObject, r.Exit.gameObject);
        // The wall has a collider but no rigidbody, so the record names it through its object and
        // transform alone.
        Assert.Null(r.Exit.rigidbody);
        Assert.Same(wall.transform, r.Exit.transform);
    }

    [Fact]
    public void A_record_call_that_destroys_the_other_side_stops_the_calls_of_that_contact()
    {
        using var t = PhysicsTestKit.Host();
        var (ball, floor) = Build(t, "ball falls on a floor");
        var lines = new List<string>();
        // Both listeners sit on the ball and write into one list, so the list shows how far the
        // calls got before they stopped.
        ball.gameObject.AddComponent(new Destroyer { Lines = lines });
        ball.gameObject.AddComponent(new Destroyer { Lines = lines });

        t.Steps(60, PhysicsTestKit.Step);

        // The first hears both calls and destroys the floor at once; the second hears nothing more.
        Assert.Equal(["one Floor", "record Floor"], lines);
        Assert.True(floor.IsDestroyed);
    }

    private sealed class Destroyer : Component
    {
        public List<string> Lines = new();
        protected internal override void OnCollisionEnter(Component other) => Lines.Add("one " + other.name);
        protected internal override void OnCollisionEnter(Collision collision)
        {
            Lines.Add("record " + collision.gameObject.name);
            // The object is destroyed inside the callback, not at the end of the frame, so the
            // other side is already gone when the next listener's turn would come.
            Host.DestroyImmediate(collision.gameObject);
        }
    }

    /// <summary>
    /// The order of the returned pair matters: the normals and velocities in Meetings are written
    /// for the first collider. A name that matches neither case builds the two balls.
    /// </summary>
    private static (Collider first, Collider second) Build(Headless.TestHost t, string scene)
    {
        switch (scene)
        {
            case "ball falls on a floor":
            {
                // Centred at -0.5 and 1 thick, the floor has its top at height 0, the expected
                // touching height.
                var floor = t.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
                var ball = t.Ball("Ball", new Vector3(0, 2, 0));
                ball.useGravity = false;
                ball.velocity = new Vector3(0, -5, 0);
                // The ball joins after the floor, so the floor is the pair's first; keep the ball first here.
                return (ball.GetComponent<SphereCollider>()!, floor);
            }
            case "ball hits a wall":
            {
                var ball = t.Ball("Ball", new Vector3(0, 0.5f, 0));
                // Centred at 3 and 1 thick, the wall has its near face at 2.5, where the ball is
                // expected to touch.
                var wall = t.StaticBox("Wall", new Vector3(3, 0.5f, 0), new Vector3(1, 4, 4));
                ball.useGravity = false;
                ball.velocity = new Vector3(5, 0, 0);
                return (ball.GetComponent<SphereCollider>()!, wall);
            }
            default:
            {
                var left = t.Ball("Left", new Vector3(-2, 0.5f, 0));
                var right = t.Ball("Right", new Vector3(2, 0.5f, 0));
                left.useGravity = right.useGravity = false;
                // Equal and opposite speeds from equal distances make the balls meet at x = 0.
                left.velocity = new Vector3(3, 0, 0);
                right.velocity = new Vector3(-3, 0, 0);
                return (left.GetComponent<SphereCollider>()!, right.GetComponent<SphereCollider>()!);
            }
        }
    }
}
