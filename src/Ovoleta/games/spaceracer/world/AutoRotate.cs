using System.Numerics;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Turns its object about its own axes, degrees per second.</summary>
public sealed class AutoRotate : OverridableBehaviour
{
    public Vector3 speed = new(0, 40, 0);

    public override void UpdateMe() => transform.Rotate(speed * Time.deltaTime);
}
