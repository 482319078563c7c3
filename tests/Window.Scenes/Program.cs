/*
 * Runs one chosen scene for a set number of frames and reports through picture files, the console
 * and the exit code. Main reads the options, then picks either a catalogue builder wrapped in a
 * DelegateScene or the app's own scene list, and starts it on an EngineHost that shares the
 * platform and the log. Each pass of the loop steps the host first and then renders what the step
 * left in host.Draw. The exit code is 2 for an unknown option or scene, 1 for no display or a
 * render that returned false, and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.RaylibBackend;

namespace Window.Scenes;

/// <summary>
/// Runs one scene of <see cref="SceneCatalog"/> in a real window:
///   --scene NAME (or --app NAME: one of the app's scenes, with its banner; --activate OBJECT opens a panel) --frames N --shot FRAME:PATH (repeatable) --render WxH (a smaller render target)
///   --bench N (time N frames uncapped after a warm-up and print the figures)
/// </summary>
internal static class Program
{
    /// <summary>
    /// Frames run before timing starts: --bench 100 runs 130 frames and times frames 31 to 130.
    /// </summary>
    private const int WarmUpFrames = 30;

    private static int Main(string[] argv)
    {
        string? scene = null, app = null, activate = null;
        int frames = 10, bench = 0, width = 960, height = 640;
        (int w, int h)? render = null;
        var shots = new List<(int frame, string path)>();
        // Options come as name and value pairs, hence the step of two.
        for (int i = 0; i + 1 < argv.Length; i += 2)
        {
            string value = argv[i + 1];
            switch (argv[i])
            {
                case "--scene": scene = value; break;
                case "--app": app = value; break;
                // Takes effect at frame 60, so it needs a run at least that long; the default of
                // 10 frames ends before it.
                case "--activate": activate = value; break;
                case "--frames": frames = Int(value); break;
                case "--bench": bench = Int(value); break;
                case "--size": (width, height) = Size(value); break;
                case "--render": render = Size(value); break;
                case "--shot":
                    // Splits at the first colon, so the path may hold more of them: 12:out/a:b.png
                    // means frame 12 and out/a:b.png.
                    int colon = value.IndexOf(':');
                    shots.Add((Int(value[..colon]), value[(colon + 1)..]));
                    break;
                default:
                    Console.Error.WriteLine($"Unknown option {argv[i]}");
                    return 2;
            }
        }
        Action<SceneBuilder>? build = null;
        // A given --app wins and --scene is not looked up; build is then still null, which is why
        // only the branch without an app uses it.
        if (app != null ? !AppScenes.Knows(app) : scene == null || !SceneCatalog.All.TryGetValue(scene, out build))
        {
            Console.Error.WriteLine("Scenes: " + string.Join(", ", SceneCatalog.All.Keys.Select(k => $"\"{k}\"")));
            return 2;
        }
        if (!RaylibPlatform.HasDisplay)
        {
            Console.Error.WriteLine("No display: set DISPLAY, or run under xvfb-run.");
            return 1;
        }

        var log = new Log { Sink = line => Console.Error.WriteLine($"[{line.Level.ToString()[0]}] {line.Text}") };
        using var platform = new RaylibPlatform(new RaylibOptions { Width = width, Height = height, NoAudio = true, TargetFps = bench > 0 ? 0 : 60 }, log);
        if (render is { } r) platform.SetRenderResolution(r.w, r.h);
        var host = new EngineHost(new HostOptions { Platform = platform, Log = log });
        if (app != null)
        {
            Ovoleta.OvoletaGame.Configure(host);
            host.Start(Ovoleta.OvoletaGame.BuildListStartingAt(app));
        }
        else host.Start(new[] { new DelegateScene(scene!, build!) });

        // --bench overrides --frames.
        int total = bench > 0 ? bench + WarmUpFrames : frames;
        var times = new List<double>();
        var engine = new List<double>();
        var clock = Stopwatch.StartNew();
        bool ok = true;
        // Frames count from 1, to match the numbers given to --shot; a shot numbered past the
        // total is not taken.
        for (int frame = 1; frame <= total && !platform.CloseRequested; frame++)
        {
            double start = clock.Elapsed.TotalMilliseconds;
            // A panel that a tap would open, opened once the scene has settled.
            if (frame == 60 && activate != null) host.FindAll(activate).ForEach(go => go.SetActive(true));
            // The step is fixed, whatever the real time spent, so a frame number stands for the
            // same scene time in every run: frame 60 is one second in.
            host.RunFrame(1f / 60f);
            var paths = shots.Where(s => s.frame == frame).Select(s => s.path).ToList();
            // The &= does not short-circuit: later frames are still rendered after a failure, and
            // one false lasts until the exit code.
            ok &= platform.Render(host.Draw, paths);
            if (app != null)
                foreach (var path in paths) File.WriteAllText(path + ".layout", AppScenes.Layout(host));
            if (bench > 0 && frame > WarmUpFrames)
            {
                // Covers the step, the render and any pictures or layouts written in this frame,
                // while LastFrameCost is the host's own figure.
                times.Add(clock.Elapsed.TotalMilliseconds - start);
                engine.Add(host.LastFrameCost * 1000);
            }
        }
        Console.Error.WriteLine($"Frames drawn over standing meshes: {platform.StandingMeshFrames}");
        if (bench > 0)
        {
            // The median and p99 are read by index, which needs sorted lists: of 200 times they
            // are entries 100 and 198.
            times.Sort();
            engine.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"\"{scene}\" at {width}x{height}, {times.Count} frames: median {times[times.Count / 2]:0.00} ms, p99 {times[(int)(times.Count * 0.99)]:0.00} ms, mean {times.Average():0.00} ms; engine median {engine[engine.Count / 2]:0.000} ms"));
        }
        return ok ? 0 : 1;
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    private static (int, int) Size(string s)
    {
        var sides = s.Split('x');
        return (Int(sides[0]), Int(sides[1]));
    }
}
