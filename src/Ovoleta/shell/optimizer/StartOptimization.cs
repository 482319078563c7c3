using Engine;

namespace Ovoleta.Shell;

/// <summary>A later scene's trigger: the same measure when it wakes and again before its first frame.</summary>
public sealed class StartOptimization : Component
{
    protected override void Awake() => Optimizer()?.optimizeScreenResolutionNow();
    protected override void Start() => Optimizer()?.optimizeScreenResolutionNow();

    private OptimizeScreen? Optimizer() => Find(OptimizeScreen.ObjectName)?.GetComponent<OptimizeScreen>();
}
