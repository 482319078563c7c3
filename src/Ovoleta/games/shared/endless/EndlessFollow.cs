using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>Keeps its object at its target's place (the beams travel with Kidbolt without being part of his body).</summary>
public sealed class EndlessFollow : Component
{
    public Transform? target;
    public Vector3 offset;
    private Rigidbody2D? _body;

    protected override void Start() => _body = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate() => Move();

    protected override void LateUpdate() => Move();

    private void Move()
    {
        if (target == null) return;
        var to = target.position + offset;
        transform.position = to;
        transform.rotation = target.rotation;
        if (_body != null) _body.position = new Vector2(to.X, to.Y);
    }
}
