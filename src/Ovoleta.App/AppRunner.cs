using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Engine;
using Engine.RaylibBackend;

namespace Ovoleta.App;

/// <summary>
/// Puts the program together (folders, config, window, host) and runs the frame loop until the window
/// closes, the app quits or the frame limit is reached.
/// </summary>
internal static class AppRunner
{
    public const int ExitOk = 0, ExitFailed = 1, ExitUsage = 2;

    /// <summary>Frames a benchmark runs before it starts timing: first scene build, atlases, JIT.</summary>
    private const int WarmUpFrames = 30;

    /// <summary>
    /// A benchmark times this many reference frames after every as many frames of the scene, so that load
    /// from elsewhere on the machine, which comes and goes, weighs on both alike.
    /// </summary>
    private const int ReferenceBlock = 20;

    /// <summary>The start, step by step; a step that ends the run early gives its exit code.</summary>
    public static int Run(string[] argv)
    {
        if (!TryParse(argv, out var args, out int exit)) return exit;
        if (!TryReadBenchInput(args, out var benchTaps)) return ExitUsage;
        var log = new Log { Sink = WriteLine };
        var folders = AppFolders.FromEnvironment(Environment.GetEnvironmentVariable);
        if (!TakeProfile(folders, log, out var profileLock)) return ExitFailed;
        using var heldProfile = profileLock;
        var dataPath = ChooseDataPath(folders, log);
        var file = AppConfig.Load(folders.ConfigFile, log);

        var buildList = OvoletaGame.BuildList();
        if (args.ListScenes)
        {
            foreach (var scene in buildList) Console.WriteLine(scene.Name);
            return ExitOk;
        }
        if (!TryFindStartScene(buildList, args.BenchScene ?? args.Scene, out int startIndex)) return ExitUsage;
        if (!DisplayReachable()) return ExitFailed;

        var setup = new RunSetup(args, log, folders, dataPath, LaunchSettings.From(args, file), buildList, startIndex, benchTaps);
        using var platform = OpenWindow(setup);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopGently);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopGently);
        if (TryStartHost(setup, platform) is not { } started) return ExitFailed;
        // The yardstick's picture needs the window, which is open from here on.
        using var reference = setup.Bench ? new SpriteReference() : null;
        var loads = setup.Bench ? new LoadMemory(started.Host.Scenes, () => platform.GpuCopies) : null;

        var outcome = RunFrames(setup, started, platform, reference);
        ShutDown(started.Host, outcome.Crashed);
        // A run whose loop failed has no timings worth a report.
        if (setup.Bench && !outcome.Crashed) WriteBenchReport(setup, outcome, reference!, loads!);
        return outcome.Result;
    }

    /// <summary>What the start has settled before the window opens, which the later steps share.</summary>
    private sealed record RunSetup(AppArguments Args, Log Log, AppFolders Folders, string DataPath, LaunchSettings Launch,
        IReadOnlyList<SceneDefinition> BuildList, int StartIndex, IReadOnlyList<BenchInput.Tap>? BenchTaps)
    {
        public bool Bench => Args.BenchScene != null;
        /// <summary>A benchmark ends on its count of timed frames, however long its warm-up took.</summary>
        public int FrameLimit => Bench ? int.MaxValue : Args.Frames ?? int.MaxValue;
        /// <summary>With a frame to run at all, the start steps the first one while the window opens.</summary>
        public bool FirstFrameStepped => FrameLimit >= 1;
    }

    /// <summary>How the frame loop ended.</summary>
    private readonly record struct LoopOutcome(int Result, FrameStats Stats, double FirstFrameMs, bool Crashed, int WarmUpFrames = 0);

    /// <summary>
    /// The benchmark's tap script, read before anything starts: a missing or malformed file is a usage
    /// error in one line, not a failure inside the start.
    /// </summary>
    private static bool TryReadBenchInput(AppArguments args, out IReadOnlyList<BenchInput.Tap>? taps)
    {
        taps = null;
        if (args.BenchInput == null) return true;
        try
        {
            taps = BenchInput.Read(args.BenchInput);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"--bench-input: {e.Message}");
            return false;
        }
    }

    /// <summary>The command line; false with the exit code when the run ends here (a usage error, or the help asked for).</summary>
    private static bool TryParse(string[] argv, [NotNullWhen(true)] out AppArguments? args, out int exit)
    {
        args = AppArguments.Parse(argv, out var error);
        if (args == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.Write(AppArguments.Usage);
            exit = ExitUsage;
            return false;
        }
        if (args.Help)
        {
            Console.Write(AppArguments.Usage);
            exit = ExitOk;
            return false;
        }
        exit = ExitOk;
        return true;
    }

    /// <summary>The config folder, made if need be, and this run's hold on it; false when another run holds it.</summary>
    private static bool TakeProfile(AppFolders folders, Log log, out ProfileLock? profileLock)
    {
        Prepare(folders.ConfigFolder, log);
        if (ProfileLock.TryTake(folders.ConfigFolder, log, out profileLock)) return true;
        Console.Error.WriteLine($"Ovoleta is already running on this profile ({folders.ConfigFolder}); only one can run at a time.");
        return false;
    }

    /// <summary>The data folder, or a private one for this run when it can't be made.</summary>
    private static string ChooseDataPath(AppFolders folders, Log log)
    {
        var dataPath = Prepare(folders.DataFolder, log) ? folders.DataFolder : PrivateFolder.Resolve(AppFolders.AppName, log);
        if (dataPath != folders.DataFolder) log.Warning($"The data folder can't be used; the device id, analytics log and media cache go to {dataPath} for this run");
        return dataPath;
    }

    /// <summary>The place in the build list of the scene to start in (the first without one); false, with the scenes listed, for an unknown name.</summary>
    private static bool TryFindStartScene(IReadOnlyList<SceneDefinition> buildList, string? startScene, out int startIndex)
    {
        startIndex = 0;
        if (startScene == null) return true;
        startIndex = buildList.Select((s, i) => (s, i)).FirstOrDefault(t => t.s.Name == startScene, (null!, -1)).Item2;
        if (startIndex >= 0) return true;
        Console.Error.WriteLine($"No scene named \"{startScene}\". Scenes: " + string.Join(", ", buildList.Select(s => $"\"{s.Name}\"")));
        return false;
    }

    private static bool DisplayReachable()
    {
        if (RaylibPlatform.HasDisplay) return true;
        // raylib would end the process without a word when it can't reach a display.
        Console.Error.WriteLine("No display to open a window on: set DISPLAY, or run under xvfb-run.");
        return false;
    }

    /// <summary>The window and audio, opened later, while the host is made (see <see cref="ConcurrentStart"/>).</summary>
    private static RaylibPlatform OpenWindow(RunSetup setup) => new(new RaylibOptions
    {
        Width = setup.Launch.Width,
        Height = setup.Launch.Height,
        NoAudio = setup.Args.NoAudio,
        TargetFps = setup.Bench ? 0 : 60,
        VSync = false,
        OpenLater = true,
        WindowStarts = 3,
    }, setup.Log);

    /// <summary>The started host, or null (with the reason written) when no window could be opened.</summary>
    private static ConcurrentStart.Started? TryStartHost(RunSetup setup, RaylibPlatform platform)
    {
        try
        {
            return StartHost(setup, platform);
        }
        catch (WindowUnavailableException e)
        {
            // The host's worker may still be building; the process ends with it, and nothing was earned yet.
            Console.Error.WriteLine(e.Message);
            return null;
        }
    }

    private static LoopOutcome RunFrames(RunSetup setup, ConcurrentStart.Started started, RaylibPlatform platform, SpriteReference? reference)
    {
        try
        {
            started.FirstFrameFailure?.Throw();
            var control = setup.Args.Control == null ? null : new ControlFolder(setup.Args.Control, setup.Log);
            var bench = new BenchPlan(setup.Args.BenchFrames, setup.Args.BenchWarmUpSeconds);
            int result = Loop(started.Host, platform, setup.Args.Shots, control, setup.FrameLimit, reference, bench, setup.FirstFrameStepped,
                out var stats, out double firstFrameMs, out int warmUp);
            // The first frame's step ran during the start; the loop only drew it.
            return new LoopOutcome(result, stats, firstFrameMs + started.FirstStepMs, Crashed: false, warmUp);
        }
        catch (Exception e)
        {
            // Whatever broke the loop, the player's settings are still written below.
            setup.Log.Error($"The frame loop failed: {e}");
            return new LoopOutcome(ExitFailed, new FrameStats(), 0, Crashed: true);
        }
    }

    private static void ShutDown(EngineHost host, bool crashed)
    {
        if (!host.Finished && !crashed)
        {
            // Closing the window quits the app: one last zero-length frame runs its quit callbacks.
            host.App.Quit();
            host.RunFrame(0);
        }
        host.Settings.Flush();
    }

    private static void WriteBenchReport(RunSetup setup, LoopOutcome outcome, SpriteReference reference, LoadMemory loads)
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        Console.Write(outcome.Stats.Report(setup.Args.BenchScene!, setup.Launch.Width, setup.Launch.Height, outcome.WarmUpFrames, outcome.FirstFrameMs,
            self.PeakWorkingSet64 / (1024.0 * 1024.0)));
        Console.Write(outcome.Stats.Compare(reference.Times, $"bare raylib, {SpriteReference.Sprites} sprites"));
        Console.Write(loads.Report());
        Console.Write(Census.Report());
    }

    /// <summary>Makes the host on a worker while this thread opens the window (see <see cref="ConcurrentStart"/>).</summary>
    private static ConcurrentStart.Started StartHost(RunSetup setup, RaylibPlatform platform) =>
        ConcurrentStart.Run(platform, () =>
        {
            var args = setup.Args;
            var made = new EngineHost(new HostOptions
            {
                Platform = setup.Bench && args.BenchDrag ? new BenchDrag(platform)
                    : setup.Bench && setup.BenchTaps != null ? new BenchInput(platform, setup.BenchTaps) : platform,
                Transport = new HttpClientTransport(),
                SettingsPath = setup.Folders.SettingsFile,
                DataPath = setup.DataPath,
                Config = setup.Launch.Config,
                Seed = unchecked((int)DateTime.UtcNow.Ticks),
                Log = setup.Log,
                AnalyticsPath = Path.Combine(setup.DataPath, "analytics.log"),
            });
            OvoletaGame.Configure(made);
            made.Device.LoadOrCreateId(Path.Combine(setup.DataPath, "device_id"), made.Random, made.Log);
            return made;
        }, setup.BuildList, setup.StartIndex, setup.FirstFrameStepped);

    /// <summary>
    /// Beside each screenshot, the name of the scene it shows and the render resolution, so that a test
    /// can tell the scene apart from what is drawn over it and place taps where the frame laid them out.
    /// </summary>
    private static void NoteScene(EngineHost host, IEnumerable<string> shots)
    {
        foreach (var shot in shots)
        {
            try { File.WriteAllText(shot + ".scene", host.Scenes.GetActiveScene().name + "\n" + host.Screen.width + "x" + host.Screen.height); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { host.Log.Warning($"The scene of {shot} could not be noted: {e.Message}"); }
        }
    }

    /// <summary>
    /// Once a scene load has been drawn: the scene before is garbage now (its objects, its pictures' pixels,
    /// its meshes), and the collector would otherwise keep the memory it held committed for the next
    /// scene's garbage, which a game's frames make little of. The C library's heap gives back the pages the
    /// rasteriser freed with it. The pause falls on a frame that is slow anyway.
    /// </summary>
    private static void GiveBackScene()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFree();
    }

    /// <summary>How many frames a benchmark times, and from how many seconds into the scene on (never before its warm-up frames).</summary>
    private readonly record struct BenchPlan(int Frames, double WarmUpSeconds);

    /// <param name="firstFrameStepped">The first frame was stepped during the start; it is only drawn here.</param>
    /// <param name="warmUp">For a benchmark, the frames run before the timing began.</param>
    private static int Loop(EngineHost host, RaylibPlatform platform, IReadOnlyList<ShotRequest> shots, ControlFolder? control, int frameLimit, SpriteReference? reference,
        BenchPlan plan, bool firstFrameStepped, out FrameStats stats, out double firstFrameMs, out int warmUp)
    {
        warmUp = 0;
        bool bench = reference != null;
        var census = bench ? Census : null;
        int fps = host.App.targetFrameRate;
        stats = new FrameStats();
        firstFrameMs = 0;
        var pending = shots.GroupBy(s => s.Frame).ToDictionary(g => g.Key, g => (IReadOnlyCollection<string>)g.Select(s => s.Path).ToList());
        int lastShot = shots.Count == 0 ? 0 : shots.Max(s => s.Frame);
        bool shotsFailed = false;
        var clock = Stopwatch.StartNew();
        double last = 0;
        int frame = 0;
        int collectedAt = host.Scenes.LoadCount;
        while (!platform.CloseRequested && !host.Finished && frame < frameLimit && !_stopAsked && !(bench && stats.Count >= plan.Frames))
        {
            double start = clock.Elapsed.TotalSeconds;
            long compiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
            var sentBefore = platform.MeshesSent;
            long keptBefore = platform.KeptWorldFrames, standingBefore = platform.StandingMeshFrames;
            // The real time since the previous frame began; the engine caps a long one itself.
            float dt = frame == 0 ? ConcurrentStart.FirstFrameSeconds : (float)(start - last);
            last = start;
            if (frame > 0 || !firstFrameStepped) host.RunFrame(dt);
            frame++;
            if (!bench && host.App.targetFrameRate != fps)
            {
                // As on the phone: a game may ask for another rate; zero or less means the usual 60.
                fps = host.App.targetFrameRate;
                platform.SetTargetFps(fps > 0 ? fps : 60);
            }
            pending.TryGetValue(frame, out var paths);
            string? asked = control?.Pending();
            if (asked != null) paths = paths == null ? new[] { asked } : paths.Append(asked).ToList();
            if (!platform.Render(host.Draw, paths)) shotsFailed = true;
            if (host.Scenes.LoadCount != collectedAt)
            {
                collectedAt = host.Scenes.LoadCount;
                GiveBackScene();
            }
            if (paths != null) NoteScene(host, paths);
            if (asked != null) control!.Done();
            control?.AnswerState(host);
            double ms = (clock.Elapsed.TotalSeconds - start) * 1000;
            if (frame == 1) firstFrameMs = ms;
            if (bench && warmUp == 0 && frame > WarmUpFrames && clock.Elapsed.TotalSeconds >= plan.WarmUpSeconds) warmUp = frame - 1;
            if (bench && warmUp > 0)
            {
                stats.Add(ms, host.LastFrameCost * 1000, platform.LastShowMs, (int)(System.Runtime.JitInfo.GetCompiledMethodCount() - compiledBefore));
                census!.Take(host.Draw);
                var sent = platform.MeshesSent;
                census.TakeMeshesSent(sent.draws - sentBefore.draws, sent.triangles - sentBefore.triangles);
                census.TakeKeptWorld(platform.KeptWorldFrames != keptBefore);
                census.TakeStandingMeshes(platform.StandingMeshFrames != standingBefore);
                if (stats.Count % ReferenceBlock == 0)
                {
                    platform.ShowWaitingFrame();
                    reference!.Run(ReferenceBlock);
                    // The scene's clock skips the reference frames, as if they had not been.
                    last = clock.Elapsed.TotalSeconds - ms / 1000;
                }
            }
        }
        platform.ShowWaitingFrame();
        if (frame < lastShot)
        {
            host.Log.Error($"The run ended after frame {frame}, before every screenshot was taken");
            shotsFailed = true;
        }
        return shotsFailed ? ExitFailed : ExitOk;
    }

    private static volatile bool _stopAsked;

    /// <summary>What a benchmark's timed frames drew, counted after each frame is timed.</summary>
    private static readonly DrawCensus Census = new();

    /// <summary>
    /// Ctrl+C (or a polite kill) ends the run as closing the window does, with the quit callbacks and the
    /// settings written; a second one, for a run that does not stop, ends the process at once.
    /// </summary>
    private static void StopGently(PosixSignalContext context)
    {
        if (_stopAsked) return;
        _stopAsked = true;
        context.Cancel = true;
    }

    private static bool Prepare(string folder, Log log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Folder {folder} could not be made: {e.Message}");
            return false;
        }
    }

    private static void WriteLine(LogLine line)
    {
        char level = line.Level switch { LogLevel.Error => 'E', LogLevel.Warning => 'W', _ => 'I' };
        Console.Error.WriteLine($"[{level}] {line.Text}");
    }
}
