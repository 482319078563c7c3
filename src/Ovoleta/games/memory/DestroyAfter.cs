using Engine;

namespace BrenvikInAppMemory;

/// <summary>Removes its object a while after it starts (the solved table's effect).</summary>
public sealed class DestroyAfter : Component
{
    public float seconds = 0.7f;

    protected override void Start() => Invoke(nameof(End), seconds);

    public void End() => Destroy(gameObject);
}
