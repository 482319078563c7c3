/*
 * Each fixed step moves the shot, applies the bounds, ends it at its lifetime and only then looks
 * for a hit, rocks before saucers. The first overlap of radii spends it, so one shot hurts one
 * target.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>A shot of the ship: it flies straight, wraps round, takes hit points from what it meets and is spent.</summary>
public sealed class SpaceShooterBullet : Component
{
    public float _power = 1, _bulletLifetime = 0.8f, _radius = 0.15f;
    public Vector3 velocity;
    public bool _spent;
    private float _age;

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        _age += dt;
        transform.position += velocity * dt;
        GameControllerVXN.instance?.CheckBounds(gameObject, null);
        if (_age >= _bulletLifetime) { Destroy(gameObject); return; }
        if (_spent) return;
        var p = transform.position;
        // Rocks still deeper than 0.5 below the plane cannot be hit.
        foreach (var a in Asteroid.Live)
            if (a.transform.position.Y > -0.5f && Vector3.Distance(a.transform.position, p) < _radius + a.Radius)
            {
                a._hitpoints -= _power;
                a.Flash();
                Spend();
                return;
            }
        foreach (var e in Enemy.Live)
            if (!e._dead && Vector3.Distance(e.transform.position, p) < _radius + e.Radius)
            {
                // Contact judges the hit points before this shot's power comes off. It may also
                // take the saucer out of Live, so the loop must return without another step.
                e.Contact(this);
                e._hitpoints -= _power;
                Spend();
                return;
            }
    }

    private void Spend()
    {
        _spent = true;
        Destroy(gameObject);
    }
}
