using Engine;

namespace Ovoleta.Hub;

/// <summary>Takes its object out of its parent every frame, keeping its place in the world.</summary>
public sealed class UnPlugParent : Component
{
    protected override void Update()
    {
        if (transform.parent != null) transform.SetParent(null, worldPositionStays: true);
    }
}
