using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// A zone along a wall that sends the puck back into the table: on entering, its velocity is mirrored
/// about the zone's normal and turned to point away from the wall; while it stays, it keeps that velocity.
/// </summary>
public sealed class BorderReflect : Component
{
    /// <summary>Points from the wall into the table; used as set, not normalised.</summary>
    public Vector2 normal = Vector2.UnitY;
    public Vector2 _reflectedVelocity;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Playing() || other.GetComponent<Puck>()?.Body is not { } body) return;
        _reflectedVelocity = Reflect(body.velocity, normal);
        body.velocity = _reflectedVelocity;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!Playing() || other.GetComponent<Puck>()?.Body is not { } body) return;
        body.velocity = _reflectedVelocity;
    }

    private static bool Playing() => Game.Instance is { gameState: Game.State.GameStarted };

    /// <summary>r = v − 2 (v · n) n, then on each axis where n is not zero r takes n's sign (zero counts as positive).</summary>
    public static Vector2 Reflect(Vector2 v, Vector2 n)
    {
        var r = v - 2 * Vector2.Dot(v, n) * n;
        if (n.X != 0 && Positive(r.X) != Positive(n.X)) r.X = -r.X;
        if (n.Y != 0 && Positive(r.Y) != Positive(n.Y)) r.Y = -r.Y;
        return r;
    }

    private static bool Positive(float f) => f >= 0;
}
