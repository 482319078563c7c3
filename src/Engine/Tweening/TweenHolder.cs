namespace Engine;

/// <summary>
/// Marks the object the host's tweens live with; destroying it (or unloading its scene) kills them.
/// </summary>
public sealed class TweenHolder : Component
{
    private readonly TweenService _service;

    internal TweenHolder(TweenService service) => _service = service;

    protected internal override void OnDestroy() => _service.HolderDestroyed(gameObject);
}
