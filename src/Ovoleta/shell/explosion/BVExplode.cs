using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The start-up load test's trigger: once the global object exists and the machine is not already known
/// to be slow, explodes its own object's mesh and removes the whole object. On a slow machine it waits
/// for ever, so the object stays whole and costs nothing more.
/// </summary>
public sealed class BVExplode : Component
{
    private GlobalVariables? _global;

    protected override void Update()
    {
        var global = GlobalVariables.Of(Host, ref _global);
        if (global == null || global.optimizeAppSlow) return;
        GetComponent<BVBasicMeshExploder>()?.Explode();
        Destroy(gameObject);
    }
}
