using System.Collections.Concurrent;

namespace Engine;

/// <summary>Everything a host is made from; the app and the tests fill it differently.</summary>
public sealed class HostOptions
{
    public required IPlatform Platform { get; init; }
    public IHttpTransport? Transport { get; init; }
    /// <summary>The settings file; null keeps the store in memory.</summary>
    public string? SettingsPath { get; init; }
    /// <summary>The user's data folder.</summary>
    public string DataPath { get; init; } = Path.Combine(Path.GetTempPath(), "ovoleta-data");
    public IReadOnlyDictionary<string, string> Config { get; init; } = new Dictionary<string, string>();
    public int Seed { get; init; } = 12345;
    public Log? Log { get; init; }
    /// <summary>Where analytics events are appended; null keeps them in memory only.</summary>
    public string? AnalyticsPath { get; init; }
}

/// <summary>
/// One running engine: the scenes with their objects and components, the services and the frame loop.
/// <see cref="RunFrame"/> runs one frame in this order: time, input, scene switch, fixed steps, starts,
/// frame step, timed calls, tweens, routines, late step, destroys, world drawing, GUI pass, end-of-frame routines, work
/// handed over by finished I/O.
/// </summary>
public sealed partial class EngineHost
{
    private readonly List<Component> _components = new();
    // The components whose type has each frame callback (by the flag's bit), and those the world's drawing
    // looks at (lights, cameras, renderers), each in creation order: a scene of pools holds thousands of
    // components that only hold data or wait switched off, and the passes walk only these.
    private readonly List<Component>[] _byCallback = { new(), new(), new(), new() };
    private readonly List<Component> _drawing = new();
    private int _destroyedSinceCompact;
    private readonly List<Component> _toStart = new();
    private readonly List<Component> _toWake = new();
    private readonly List<GameObject> _toDestroy = new();
    private readonly ConcurrentQueue<Action> _mainThread = new();
    private readonly RawInput _raw = new();
    private readonly IPlatform _platform;
    private int _batchDepth;
    private long _order;
    private double _fixedAccumulator;
    private bool _focused = true;
    private bool _quitHandled;

    /// <summary>
    /// Counts every change of any transform's place or parent: a world matrix worked out at the same
    /// count still holds (see <see cref="Transform.localToWorldMatrix"/>).
    /// </summary>
    internal long TransformChanges;

    public EngineHost(HostOptions options)
    {
        _platform = options.Platform;
        Log = options.Log ?? new Log();
        Time = new GameTime();
        Clock = new LocalClock(Time);
        Input = new InputState();
        Scenes = new SceneManager(this);
        Settings = new SettingsStore(options.SettingsPath, Log);
        Web = new WebService(this, options.Transport ?? new HttpClientTransport());
        Audio = new AudioService(options.Platform.Sound);
        Device = new DeviceInfo();
        Screen = new ScreenInfo(options.Platform, Scenes);
        App = new ApplicationService(options.Platform, Log, options.DataPath, options.Config, Post);
        Random = new RandomSource(options.Seed);
        Resources = new ResourceStore();
        Gui = new ImGui(this);
        Routines = new RoutineRunner(this);
        Messages = new MessageDispatcher(this);
        Draw = new DrawData();
        Analytics = new AnalyticsService(options.AnalyticsPath, Log);
        Quality = new QualitySettings();
        RenderSettings = new RenderSettings();
        Invokes = new TimedCalls(this);
        Tweens = new TweenService(this);
        Pools = new PoolRegistry(this);
    }

    public Log Log { get; }
    public AnalyticsService Analytics { get; }
    public GameTime Time { get; }
    /// <summary>The local date and time; a headless host sets it.</summary>
    public LocalClock Clock { get; }
    public QualitySettings Quality { get; }
    public RenderSettings RenderSettings { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    public SettingsStore Settings { get; }
    public WebService Web { get; }
    public AudioService Audio { get; }
    public DeviceInfo Device { get; }
    public ScreenInfo Screen { get; }
    public ApplicationService App { get; }
    public RandomSource Random { get; }
    public ResourceStore Resources { get; }
    public ImGui Gui { get; }
    public RoutineRunner Routines { get; }
    public MessageDispatcher Messages { get; }
    /// <summary>Methods of components called by name after a delay (stepped right after the frame step).</summary>
    public TimedCalls Invokes { get; }
    /// <summary>Tweens, stepped right after the timed calls.</summary>
    public TweenService Tweens { get; }
    /// <summary>The named object pools of the loaded scenes.</summary>
    public PoolRegistry Pools { get; }
    public IPlatform Platform => _platform;
    public IImageCodec Images => _platform.Images;

    /// <summary>The draw data of the last frame.</summary>
    public DrawData Draw { get; }

    /// <summary>Physics worlds and other fixed-step work, run after FixedUpdate at each 0.02 s step.</summary>
    public List<Action<float>> FixedStepHooks { get; } = new();

    /// <summary>Called after the frame step; used by systems that turn pointer input into collider events.</summary>
    public List<Action> PointerHooks { get; } = new();

    /// <summary>Seconds spent in the last frame's update and draw-data building.</summary>
    public double LastFrameCost { get; private set; }

    /// <summary>True once the app asked to quit and its quit callbacks have run.</summary>
    public bool Finished => _quitHandled;

    /// <summary>
    /// Set while a full-screen view that is not the app's own (the ads stand-in's ad) covers the window,
    /// as a phone's ad activity covers the app: the frame then counts as unfocused, so the app's pause
    /// callbacks run at the next frame and its resume callbacks at the first frame after it is cleared.
    /// </summary>
    public bool Covered { get; set; }

    /// <summary>Builds the scene at <paramref name="buildIndex"/> of the build list at once.</summary>
    public void Start(IEnumerable<SceneDefinition> buildList, int buildIndex = 0)
    {
        Scenes.SetBuildList(buildList);
        Scenes.LoadFirst(buildIndex);
    }

    /// <summary>Hands work to the main thread; it runs at the end of the next frame. Safe from any thread.</summary>
    public void Post(Action work) => _mainThread.Enqueue(work);

    /// <summary>Runs one frame of <paramref name="rawDelta"/> seconds.</summary>
    public void RunFrame(float rawDelta)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Time.Advance(rawDelta);
        _raw.ClearEdges();
        _platform.ReadInput(_raw);
        Input.BeginFrame(_raw, _platform.ScreenHeight, Time.unscaledDeltaTime);
        CheckFocus();

        Scenes.ApplyPending();
        FixedSteps();
        RunStarts();
        ForEachActive(FrameCallbacks.Update, static c => c.Update());
        Invokes.Step();
        Tweens.Step();
        foreach (var hook in PointerHooks.ToArray()) Guard("pointer hook", hook);
        Routines.Step();
        ForEachActive(FrameCallbacks.LateUpdate, static c => c.LateUpdate());
        CommitDestroys();

        Draw.Clear();
        Draw.Frame = Time.frameCount;
        Draw.Width = _platform.ScreenWidth;
        Draw.Height = _platform.ScreenHeight;
        Draw.CursorVisible = Screen.cursorVisible;
        Draw.SceneLoads = Scenes.LoadCount;
        CollectWorld();
        GuiPass();
        Overdraw.Mark(Draw);
        Routines.StepEndOfFrame();
        while (_mainThread.TryDequeue(out var work)) Guard("main-thread work", work);
        CommitDestroys();
        Compact();
        if (App.QuitRequested && !_quitHandled) HandleQuit();
        else Settings.Tick(Time.realtimeSinceStartupAsDouble);
        LastFrameCost = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalSeconds;
    }

    private void CheckFocus()
    {
        bool focused = _platform.IsFocused && !Covered;
        if (focused == _focused) return;
        _focused = focused;
        foreach (var c in _components.ToArray())
        {
            if (c.Destroyed || !c.Awoken || !c.gameObject.activeInHierarchy) continue;
            Call(c, "OnApplicationFocus", () => c.OnApplicationFocus(focused));
            Call(c, "OnApplicationPause", () => c.OnApplicationPause(!focused));
        }
    }

    private void FixedSteps()
    {
        _fixedAccumulator += Time.deltaTime;
        float step = Time.fixedDeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= step - 1e-6 && steps++ < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            Time.InFixedStep = true;
            ForEachActive(FrameCallbacks.FixedUpdate, static c => c.FixedUpdate());
            foreach (var hook in FixedStepHooks.ToArray()) Guard("fixed-step hook", () => hook(step));
            Routines.StepFixed();
            Time.InFixedStep = false;
        }
        // Time the steps could not keep up with is dropped: carried over, it would grow every slow
        // frame and later come out as a burst of catch-up steps, a fast-forward of the physics.
        if (_fixedAccumulator >= step) _fixedAccumulator %= step;
    }

    /// <summary>Enough for the longest frame at normal speed (a third of a second is 17 steps).</summary>
    private const int MaxFixedStepsPerFrame = 20;

    private void RunStarts()
    {
        // A Start may create components or switch others on; they start in the same frame once their
        // Awake has run, also those made before the one that switched them on. A game can then spread
        // work by switching components on from their starts (a chain of checks, each switching on its
        // neighbours) and rely on all of it having started before the frame step.
        bool startedAny;
        do
        {
            startedAny = false;
            for (int i = 0; i < _toStart.Count; i++)
            {
                var c = _toStart[i];
                if (c.Destroyed || c.Started) continue;
                if (!c.isActiveAndEnabled) continue;
                c.Started = true;
                startedAny = true;
                Call(c, "Start", c.Start);
            }
        } while (startedAny);
        // Those switched off wait outside the list: whatever switches one on again puts it back
        // (see CallEnable), and a scene's pools hold hundreds that would be looked at every frame.
        _toStart.RemoveAll(c => c.Started || c.Destroyed || !c.isActiveAndEnabled);
    }

    /// <summary>
    /// Calls <paramref name="call"/> on every started, enabled and active component whose type overrides
    /// <paramref name="which"/>, in creation order; components made meanwhile wait for the next pass.
    /// </summary>
    private void ForEachActive(FrameCallbacks which, Action<Component> call)
    {
        var snapshot = Snapshot(which);
        try
        {
            foreach (var c in snapshot)
            {
                if (!c.Started || c.Destroyed || !c.enabled || !c.gameObject.activeInHierarchy) continue;
                try { call(c); }
                catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.name}' failed: {e}"); }
            }
        }
        finally { Release(snapshot); }
    }

    // The passes' copies of the component list are kept for the next frame's passes: taken anew every
    // pass, a scene of a few thousand components made garbage enough for a collection every few seconds.
    private readonly Stack<List<Component>> _snapshots = new();

    private List<Component> Snapshot(FrameCallbacks which)
    {
        var list = _snapshots.Count > 0 ? _snapshots.Pop() : new List<Component>();
        list.AddRange(_byCallback[System.Numerics.BitOperations.TrailingZeroCount((int)which)]);
        return list;
    }

    private void Release(List<Component> snapshot)
    {
        snapshot.Clear();
        _snapshots.Push(snapshot);
    }

    private static readonly Action<Component> _onGui = static c => c.OnGUI();

    private void GuiPass()
    {
        Gui.BeginPass();
        var snapshot = Snapshot(FrameCallbacks.OnGUI);
        try
        {
            foreach (var c in snapshot)
            {
                if (!c.Started || c.Destroyed || !c.enabled || !c.gameObject.activeInHierarchy) continue;
                Gui.Reset();
                Gui.Drawing = c;
                Call(c, "OnGUI", _onGui);
            }
        }
        finally { Release(snapshot); }
        Gui.EndPass();
        SortScreen(Draw.Screen);
    }

    private long[] _screenKeys = Array.Empty<long>();
    private readonly List<(int depth, DrawCommand command)> _screenCopy = new();

    /// <summary>
    /// Higher depth first, so that lower depth ends on top; stable within one depth. Sorted by keys of
    /// depth and place, with buffers kept from frame to frame: the screen layer is sorted every frame.
    /// </summary>
    private void SortScreen(List<(int depth, DrawCommand command)> screen)
    {
        int n = screen.Count;
        if (n < 2) return;
        if (_screenKeys.Length < n) _screenKeys = new long[Math.Max(n, _screenKeys.Length * 2)];
        bool sorted = true;
        for (int i = 0; i < n; i++)
        {
            _screenKeys[i] = (-(long)screen[i].depth << 32) | (uint)i;
            if (i > 0 && screen[i].depth > screen[i - 1].depth) sorted = false;
        }
        if (sorted) return;
        Array.Sort(_screenKeys, 0, n);
        _screenCopy.Clear();
        _screenCopy.AddRange(screen);
        for (int i = 0; i < n; i++) screen[i] = _screenCopy[(int)(uint)_screenKeys[i]];
        _screenCopy.Clear();
    }

    private void HandleQuit()
    {
        _quitHandled = true;
        foreach (var c in _components.ToArray())
            if (!c.Destroyed && c.Awoken) Call(c, "OnApplicationQuit", c.OnApplicationQuit);
        // The process ends soon after: the last write must be on the disk before it does.
        Settings.Flush();
    }

    private void Compact()
    {
        // After a scene load at once, however few went: a destroyed component holds its object, and with
        // it the scene's pictures and meshes, which the backend gives back only once they are gone.
        bool loaded = Scenes.LoadCount != _compactedAtLoad;
        _compactedAtLoad = Scenes.LoadCount;
        if (!loaded && (_components.Count <= 64 || _destroyedSinceCompact <= _components.Count / 4)) return;
        _components.RemoveAll(static c => c.Destroyed);
        foreach (var list in _byCallback) list.RemoveAll(static c => c.Destroyed);
        _drawing.RemoveAll(static c => c.Destroyed);
        _destroyedSinceCompact = 0;
    }

    /// <summary>Files a new component under the passes that call it.</summary>
    private void FileComponent(Component c)
    {
        _components.Add(c);
        var callbacks = c.Callbacks;
        for (int bit = 0; bit < _byCallback.Length; bit++)
            if (((int)callbacks & (1 << bit)) != 0) _byCallback[bit].Add(c);
        if (c is Light or Camera or Renderer) _drawing.Add(c);
    }

    /// <summary>Marks a component gone; it leaves the host's lists at the next compaction.</summary>
    private void MarkDestroyed(Component c)
    {
        c.Destroyed = true;
        _destroyedSinceCompact++;
    }

    private int _compactedAtLoad;

    internal void Call(Component c, string what, Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Error($"{c.GetType().Name}.{what} on '{c.name}' failed: {e}"); }
    }

    private void Call(Component c, string what, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{c.GetType().Name}.{what} on '{c.name}' failed: {e}"); }
    }

    private void Guard(string what, Action work)
    {
        try { work(); }
        catch (Exception e) { Log.Error($"{what} failed: {e}"); }
    }
}
