using System.Runtime.InteropServices;
using Engine.RaylibBackend;

namespace Window.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ResidentMemoryMeasured
{
    public const string Name = "Resident memory measured";
}

/// <summary>
/// What the C library's heap gives back: the rasteriser keeps every texture there, and a long play that
/// kept the blocks of scenes gone grew with every scene load. Measured alone, by the process's resident pages.
/// </summary>
[Collection(ResidentMemoryMeasured.Name)]
public sealed class NativeHeapTests
{
    private const int Mb = 1024 * 1024;

    private static double ResidentMb()
    {
        var fields = File.ReadAllText("/proc/self/statm").Split(' ');
        return long.Parse(fields[1]) * Environment.SystemPageSize / (double)Mb;
    }

    /// <summary>
    /// Allocates <paramref name="count"/> touched blocks of <paramref name="size"/>, each followed by a
    /// small one that stays (large enough not to be served from freed pieces elsewhere).
    /// </summary>
    private static (List<IntPtr> blocks, List<IntPtr> keepers) Fill(int count, int size)
    {
        var blocks = new List<IntPtr>();
        var keepers = new List<IntPtr>();
        for (int i = 0; i < count; i++)
        {
            // malloc and free underneath.
            var block = Marshal.AllocHGlobal(size);
            for (int at = 0; at < size; at += 4096) Marshal.WriteByte(block, at, 1);
            blocks.Add(block);
            keepers.Add(Marshal.AllocHGlobal(32 * 1024));
        }
        return (blocks, keepers);
    }

    private static void Free(IEnumerable<IntPtr> blocks)
    {
        foreach (var b in blocks) Marshal.FreeHGlobal(b);
    }

    [Fact]
    public void The_heap_s_freed_pages_go_back_to_the_system_once_asked()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Blocks below the size from which each gets a mapping of its own stay in the heap; freed between
        // blocks that stay, their pages are given back once asked.
        double before = ResidentMb();
        var (small, smallKeepers) = Fill(800, 64 * 1024);
        Free(small);
        Assert.True(ResidentMb() - before > 40, "the freed small blocks were already given back");
        NativeHeap.GiveBackFree();
        Assert.True(ResidentMb() - before < 12, $"{ResidentMb() - before:0} MB of the freed heap kept");
        Free(smallKeepers);
    }
}
