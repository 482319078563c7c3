using Engine;

namespace Acornix;

/// <summary>Moves its object along its own forward direction while the run is on.</summary>
public sealed class MoveForward : AcornixHelper
{
    /// <summary>Speed, world units per second.</summary>
    public float sensitivity = 1;

    protected override void Update()
    {
        var p = player;
        if (p == null || !p.isStarted || p.isGameOver) return;
        transform.position += transform.forward * sensitivity * Time.deltaTime;
    }
}
