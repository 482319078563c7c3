using System.Numerics;
using Engine;

namespace Window.Scenes;

/// <summary>Turns its object at a steady rate, so that a benchmark pays for moving meshes.</summary>
internal sealed class Spinner : Component
{
    public Vector3 degreesPerSecond;

    protected override void Update() => transform.Rotate(degreesPerSecond * Time.deltaTime);
}
