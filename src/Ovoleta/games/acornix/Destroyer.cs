using Engine;

namespace Acornix;

/// <summary>A trigger behind the runner: a block's collider that enters it takes its whole block away.</summary>
public sealed class Destroyer : Component
{
    protected override void OnTriggerEnter(Component other)
    {
        if (other.transform.parent is { } block) Destroy(block.gameObject);
    }
}
