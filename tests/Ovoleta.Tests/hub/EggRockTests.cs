using System.Numerics;
using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

/// <summary>
/// The page's frames are compared whole, and its pictures and meshes are shared by every host in the
/// process: the test runs apart from the others, which may change them beside it (it once saw two frames
/// between steps differ in a full run, and never alone).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public class EggRockAlone
{
    public const string Name = "Egg rock alone";
}

[Collection(EggRockAlone.Name)]
public class EggRockTests
{
    private const float Tick = 1 / 120f;

    [Fact]
    public void The_eggs_rock_in_steps_all_at_the_same_moments_and_the_page_draws_the_same_between_them()
    {
        using var app = new HubHost();
        app.Test.Steps(30);
        var eggs = Enumerable.Range(1, 10).Select(n => app.Host.Find($"Egg ({n})")!.transform).ToArray();
        var still = new StillWorld();
        var before = eggs.Select(e => e.rotation).ToArray();
        var seen = eggs.Select(_ => new HashSet<Quaternion>()).ToArray();
        int stepFrames = 0, repeated = 0;
        var differing = new List<string>();
        List<List<string>>? drawn = null;
        const int frames = 240;
        for (int f = 0; f < frames; f++)
        {
            app.Test.Step(Tick);
            var drawnBefore = drawn;
            drawn = Drawn(app.Host.Draw);
            var now = eggs.Select(e => e.rotation).ToArray();
            int moved = Enumerable.Range(0, eggs.Length).Count(i => now[i] != before[i]);
            // Every egg moves at a step, none between the steps.
            Assert.True(moved == 0 || moved == eggs.Length, $"frame {f}: {moved} of {eggs.Length} eggs moved");
            if (moved > 0) stepFrames++;
            if (still.Repeats(app.Host.Draw, 960, 640)) repeated++;
            else if (moved == 0) differing.Add(drawnBefore == null ? $"{f}" : $"{f} ({FirstChange(drawnBefore, drawn, still.DifferingPass)})");
            for (int i = 0; i < eggs.Length; i++) seen[i].Add(now[i]);
            before = now;
        }
        // Two seconds at 120 frames a second: 30 steps a second, each followed by frames that repeat it.
        Assert.InRange(stepFrames, 2 * EggWobble.RockSteps - 2, 2 * EggWobble.RockSteps + 1);
        Assert.True(repeated >= frames - stepFrames - 1, $"{repeated} of {frames} frames drew the page as the one before; between steps, frames {string.Join(", ", differing)} did not");
        Assert.All(seen, s => Assert.True(s.Count >= 2 * EggWobble.RockSteps - 2, $"an egg took {s.Count} places"));
    }

    /// <summary>
    /// Each camera as text, its settings and lights first, then its commands: what a failure names when a
    /// frame between steps differs.
    /// </summary>
    private static List<List<string>> Drawn(DrawData draw) => draw.Passes.Select(p => new[]
    {
        $"position {p.Position} {p.WorldPosition} {p.WorldRotation} size {p.OrthographicSize} {p.Rotation} fov {p.FieldOfView} clips {p.NearClip}-{p.FarClip} depth {p.Depth} "
            + $"background {p.Background} clears {p.ClearColor}/{p.ClearDepth} ambient {p.Ambient} viewport {p.Viewport} fog {p.Fog} hidden {p.Hidden} covered {p.Covered} from {p.DrawFrom} target {p.Target?.name}",
        "lights " + string.Join("; ", p.Lights),
    }.Concat(p.Commands.Select(c =>
        $"{c.Kind} {c.Texture?.name}/{c.Texture?.Version} {c.Mesh?.name}/{c.Mesh?.Version} {c.Material?.color} {c.Rect} {c.Color} {c.Text} {c.World}")).ToList()).ToList();

    private static string FirstChange(List<List<string>> before, List<List<string>> now, int pass)
    {
        if (before.Count != now.Count) return $"{before.Count} cameras, then {now.Count}";
        if (pass < 0 || pass >= now.Count) return $"camera {pass}";
        if (before[pass].Count != now[pass].Count) return $"camera {pass}: {before[pass].Count - 2} commands, then {now[pass].Count - 2}";
        int i = before[pass].Zip(now[pass]).TakeWhile(p => p.First == p.Second).Count();
        if (i == now[pass].Count) return $"camera {pass}: the same as text";
        string what = i == 0 ? "settings" : i == 1 ? "lights" : $"command {i - 2}";
        return $"camera {pass}, {what}: {before[pass][i]} -> {now[pass][i]}";
    }
}
