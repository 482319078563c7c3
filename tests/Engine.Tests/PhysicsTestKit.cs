/*
 * Builds the scene objects that physics tests need and records the callbacks they get. The
 * extension methods create each object through the TestHost's host, place it, and add a collider;
 * moving bodies also get a Rigidbody, while floors and static boxes do not. Journal attaches a
 * ContactJournal, whose overrides append one line per callback to Lines. Give several journals the
 * same list and their lines stand in it in the order the calls arrive.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

/// <summary>Objects for the physics tests: a host with an empty scene, boxes, balls and a floor.</summary>
internal static class PhysicsTestKit
{
    public const float Step = 0.02f;

    /// <summary>A host whose frames are one fixed step each, so that N frames are N physics steps.</summary>
    public static TestHost Host() => new(Scenes.Empty("Main"));

    public static Physics3D Physics(this TestHost t) => Physics3D.For(t.Host);

    /// <summary>A static floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(this TestHost t, string name = "Floor")
    {
        var box = t.Host.CreateObject(name).AddComponent<BoxCollider>();
        box.size = new Vector3(40, 1, 40);
        // The box is 1 high, so a centre at y = -0.5 puts its top at -0.5 + 0.5 = 0.
        box.transform.position = new Vector3(0, -0.5f, 0);
        return box;
    }

    /// <summary>
    /// The size is the cube's full edge, so a box of size 1 placed at y = 0.5 just touches the top
    /// of Floor.
    /// </summary>
    public static Rigidbody Box(this TestHost t, string name, Vector3 at, float size = 1f, float mass = 1f)
    {
        var go = t.Host.CreateObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(size);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    public static Rigidbody Ball(this TestHost t, string name, Vector3 at, float radius = 0.5f)
    {
        var go = t.Host.CreateObject(name);
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// The layer is an index, not a bit mask. No Rigidbody is added, which is what keeps the box
    /// static.
    /// </summary>
    public static BoxCollider StaticBox(this TestHost t, string name, Vector3 at, Vector3 size, int layer = 0)
    {
        var go = t.Host.CreateObject(name);
        go.layer = layer;
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>Notes the physics and pointer calls its object gets, as "Callback Other".</summary>
    public static ContactJournal Journal(this GameObject go, List<string>? shared = null) =>
        (ContactJournal)go.AddComponent(new ContactJournal { Lines = shared ?? new List<string>() });
}

internal sealed class ContactJournal : Component
{
    public List<string> Lines = new();
    public Action<Component>? OnEnter = null;

    /// <summary>
    /// The object's own name comes first, so lines in a shared list can be told apart:
    /// "Ball:CollisionEnter Floor". Pointer callbacks have no other object and pass null, which
    /// gives "Ball:MouseDown".
    /// </summary>
    private void Note(string what, Component? other) => Lines.Add(name + ":" + what + (other == null ? "" : " " + other.name));

    /// <summary>
    /// The line is noted before OnEnter runs, so a handler that reads Lines, or causes further
    /// callbacks, finds this contact already there.
    /// </summary>
    protected internal override void OnCollisionEnter(Component other) { Note("CollisionEnter", other); OnEnter?.Invoke(other); }
    protected internal override void OnCollisionExit(Component other) => Note("CollisionExit", other);
    protected internal override void OnTriggerEnter(Component other) { Note("TriggerEnter", other); OnEnter?.Invoke(other); }
    protected internal override void OnTriggerStay(Component other) => Note("TriggerStay", other);
    protected internal override void OnTriggerExit(Component other) => Note("TriggerExit", other);
    protected internal override void OnMouseDown() => Note("MouseDown", null);
    protected internal override void OnMouseUp() => Note("MouseUp", null);
    protected internal override void OnMouseUpAsButton() => Note("Click", null);
}
