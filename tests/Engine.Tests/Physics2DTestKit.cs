/*
 * Gives the 2D physics tests short ways to build objects and to record the contact calls they
 * receive. The extension methods create an object, add one component, set it up and return it, so
 * a test can chain further settings. Journal2D is itself a component: the engine calls its
 * overrides, which write a line or keep figures and then run the test's own handler, if there is
 * one. Tests step the host first and read the journal afterwards.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

/// <summary>Objects for the 2D physics tests: bodies, walls and a journal of the contact calls.</summary>
internal static class Physics2DTestKit
{
    /// <summary>
    /// The namespace is spelled out because within this class the plain name Physics2D would mean
    /// this method.
    /// </summary>
    public static Physics2D Physics2D(this TestHost t) => Engine.Physics2D.For(t.Host);

    public static GameObject At(this TestHost t, string name, Vector2 at, int layer = 0)
    {
        var go = t.Host.CreateObject(name);
        go.layer = layer;
        go.transform.position = new Vector3(at, 0);
        return go;
    }

    public static Rigidbody2D Body2D(this GameObject go, float mass = 1f, bool gravity = true)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        // With gravity wanted, the scale keeps the component's own default.
        if (!gravity) rb.gravityScale = 0;
        return rb;
    }

    public static CircleCollider2D Circle(this GameObject go, float radius = 0.5f)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        return c;
    }

    public static BoxCollider2D Box(this GameObject go, Vector2 size)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.size = size;
        return c;
    }

    /// <summary>A static ground whose top is at y = 0.</summary>
    public static BoxCollider2D Ground2D(this TestHost t, int layer = 0) =>
        t.At("Ground", new Vector2(0, -0.5f), layer).Box(new Vector2(40, 1));

    /// <summary>
    /// Journals given the same list write into it in the order they are called; without one, the
    /// journal gets a list of its own. Lines is set before the component is added, so no call can
    /// miss the shared list.
    /// </summary>
    public static Journal2D Journal2D(this GameObject go, List<string>? shared = null) =>
        (Journal2D)go.AddComponent(new Journal2D { Lines = shared ?? new List<string>() });
}

/// <summary>Notes the 2D contact calls its object gets, as "Object:Call Other", and keeps the figures of the last collision call.</summary>
internal sealed class Journal2D : Component
{
    public List<string> Lines = new();
    /// <summary>
    /// Stops lines and figures, but Stays still counts and the handlers still run.
    /// </summary>
    public bool Quiet;
    /// <summary>
    /// Counts collision and trigger stays together.
    /// </summary>
    public int Stays;
    /// <summary>
    /// Comes from the latest enter or stay; an exit leaves it as it was.
    /// </summary>
    public ContactPoint2D[] Points = [];
    public Vector2 RelativeVelocity;
    /// <summary>
    /// Set on enter alone, because the next stay overwrites RelativeVelocity and the speed of the
    /// meeting would be lost.
    /// </summary>
    public Vector2 EnterVelocity;
    public Action<Collision2D>? OnEnter;
    public Action<Collision2D>? OnExit;

    private void Note(string what, Component other)
    {
        if (!Quiet) Lines.Add(name + ":" + what + " " + other.name);
    }

    private void Keep(Collision2D c)
    {
        if (Quiet) return;
        Points = c.contacts;
        RelativeVelocity = c.relativeVelocity;
    }

    protected internal override void OnCollisionEnter2D(Collision2D c)
    {
        Note("CollisionEnter2D", c.collider);
        Keep(c);
        if (!Quiet) EnterVelocity = c.relativeVelocity;
        // Runs last, so the line and figures are already kept if the handler throws or destroys an
        // object.
        OnEnter?.Invoke(c);
    }

    /// <summary>
    /// Writes no line, so lists of collision lines hold enters and exits however long a contact
    /// lasts.
    /// </summary>
    protected internal override void OnCollisionStay2D(Collision2D c) { Stays++; Keep(c); }
    protected internal override void OnCollisionExit2D(Collision2D c)
    {
        Note("CollisionExit2D", c.collider);
        OnExit?.Invoke(c);
    }
    protected internal override void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter2D", other);
    protected internal override void OnTriggerStay2D(Collider2D other) { Stays++; if (!Quiet) Lines.Add(name + ":TriggerStay2D " + other.name); }
    protected internal override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit2D", other);
}
