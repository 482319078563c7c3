using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>Turns its object about the view axis at a steady speed.</summary>
public sealed class Spin : Component
{
    /// <summary>Degrees per second; positive turns anticlockwise.</summary>
    public float degreesPerSecond = 20f;

    protected override void Update() => transform.Rotate(new Vector3(0, 0, degreesPerSecond * Time.deltaTime));
}
