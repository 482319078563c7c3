using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Lets a score bubble drift upwards while it shows.</summary>
public sealed class BubbleRise : Component
{
    protected override void Update() => transform.position += new System.Numerics.Vector3(0, PomzapTuning.BubbleRise * Time.deltaTime, 0);
}
