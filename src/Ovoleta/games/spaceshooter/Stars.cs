using System.Numerics;
using Engine;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>The star layer: it drifts opposite to the ship, a parallax background.</summary>
public sealed class Stars : Component
{
    public float _speed = 1;

    protected override void Update()
    {
        var ship = Player.instance;
        if (ship == null) return;
        var to = -ship.transform.position;
        transform.position = Vector3.Lerp(transform.position, to with { Y = transform.position.Y }, Math.Min(1, Time.deltaTime * _speed));
    }
}
