using Engine;

namespace Ovoleta.Shell;

/// <summary>The first scene's trigger: measures ten frames after the start of a fresh run.</summary>
public sealed class CheckOptimization : Component
{
    public int passedFrames = 10;
    public bool doOptimize = true;
    public int preLoadMemoryMB = 20;
    public bool ActiveMemoryCheck;
    public bool checkDone;
    public bool memoryFreed;
    private bool _started;

    protected override void Start()
    {
        var g = GlobalVariables.Of(Host);
        if (g == null || g.global_postpread != "pread" || g.optimizeAppSlow) return;
        if (ActiveMemoryCheck) PreloadMemory();
        memoryFreed = true;
        _started = true;
    }

    /// <summary>Lets the heap grow before the measure; the blocks are dropped at once.</summary>
    private void PreloadMemory()
    {
        var blocks = new byte[preLoadMemoryMB * 1024][];
        for (int i = 0; i < blocks.Length; i++) blocks[i] = new byte[1024];
        GC.KeepAlive(blocks);
    }

    protected override void Update()
    {
        if (!_started) return;
        var g = GlobalVariables.Of(Host);
        if (g == null || g.optimizeAppSlow) return;
        passedFrames--;
        if (passedFrames >= 1 || !doOptimize || checkDone) return;
        Find(OptimizeScreen.ObjectName)?.GetComponent<OptimizeScreen>()?.calculateOptimization();
        checkDone = true;
        Destroy(Find("Exploding Object (Mesh Explosion)"));
        Destroy(gameObject);
    }
}
