using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Ovoleta.App;

/// <summary>
/// The benchmark's memory over scene loads: the process's working set and the managed heap just after each
/// load, so that a walk through many scenes shows whether what one scene made is given back by the next.
/// </summary>
internal sealed class LoadMemory
{
    private readonly List<(double set, double heap)> _samples = new();
    /// <summary>What the window's GPU copies held at each load: a working set that climbs with them is the backend's to give back.</summary>
    private readonly List<string> _gpu = new();
    /// <summary>The managed heap as the last collection left it and what the collector holds from the system: the working set counts the latter.</summary>
    private readonly List<(double live, double committed)> _gc = new();
    private readonly Func<string> _gpuCopies;
    private readonly HashSet<string> _scenes = new(StringComparer.Ordinal);
    private readonly Process _self = Process.GetCurrentProcess();

    public LoadMemory(SceneManager scenes, Func<string> gpuCopies)
    {
        _gpuCopies = gpuCopies;
        scenes.SceneLoaded += Loaded;
    }

    public int Loads => _samples.Count;

    private void Loaded(Scene scene)
    {
        _self.Refresh();
        _samples.Add((_self.WorkingSet64 / (1024.0 * 1024.0), GC.GetTotalMemory(false) / (1024.0 * 1024.0)));
        _scenes.Add(scene.name);
        _gpu.Add(_gpuCopies());
        var gc = GC.GetGCMemoryInfo();
        _gc.Add((gc.HeapSizeBytes / (1024.0 * 1024.0), gc.TotalCommittedBytes / (1024.0 * 1024.0)));
    }

    /// <summary>Nothing for a run of one scene; else the memory after a few loads along the walk and the growth after the first ten.</summary>
    public string Report()
    {
        if (_samples.Count < 3) return "";
        var marks = new[] { 1, 10, 40, 80, 120, 160, 200 }.Where(m => m < _samples.Count).Append(_samples.Count).Distinct();
        string At(int load) => string.Create(CultureInfo.InvariantCulture, $"{load}: {_samples[load - 1].set:0} MB ({_samples[load - 1].heap:0} managed)");
        int from = Math.Min(10, _samples.Count);
        // Rounded first: a fraction below zero would print as "-+0".
        int growth = (int)Math.Round(_samples[^1].set - _samples[from - 1].set);
        return string.Create(CultureInfo.InvariantCulture,
            $"  scene loads         {_samples.Count,8} ({_scenes.Count} scenes); working set after load {string.Join(", ", marks.Select(At))}\n" +
            $"  growth after load {from} {growth,6:+0;-0;+0} MB (highest {_samples.Skip(from - 1).Max(s => s.set):0} MB)\n" +
            $"  GPU copies at load  {string.Join("; ", marks.Select(m => $"{m}: {_gpu[m - 1]}"))}\n" +
            $"  collected heap      {string.Join(", ", marks.Select(m => $"{m}: {_gc[m - 1].live:0} MB ({_gc[m - 1].committed:0} committed)"))}\n");
    }
}
