using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The real machine: a raylib window as the phone's screen, its mouse and keys, its sound and the
/// desktop's link opener. Owns every native handle it makes (window, GPU pictures, fonts, render target,
/// sounds) and frees them on <see cref="Dispose"/>. Everything here runs on the thread that opened the
/// window, but for the start: see <see cref="OpenWindow"/>.
/// </summary>
public sealed class RaylibPlatform : IPlatform, IAudioSink, IDisposable
{
    private readonly Log _log;
    private readonly AudioMixer _audio;
    private readonly TextureCache _textures;
    private readonly RenderTargets _renderTargets;
    private readonly MeshCache _meshCache;
    private readonly MeshPainter _meshes;
    private readonly FontLibrary _fonts;
    private readonly TextPainter _text;
    private readonly FrameRenderer _renderer;
    private readonly OcclusionMask _mask;
    private readonly List<TextLine> _measure = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private RenderTexture2D? _target;
    private readonly KeptWorld _kept;
    private readonly StandingMeshes _standing;
    private readonly FrameHandOver _handOver = new();
    private double _lastSweep;
    private bool _disposed;

    private readonly RaylibOptions _options;
    private int _openWidth, _openHeight;
    private bool _windowOpen;
    private readonly X11Screen.Answer _display;
    /// <summary>From a construction with <see cref="RaylibOptions.OpenLater"/> until <see cref="CompleteStart"/>.</summary>
    private bool _starting;
    private (int width, int height)? _pendingResolution;

    /// <summary>
    /// Opens the window, unless <see cref="RaylibOptions.OpenLater"/> asks the caller to. raylib ends the
    /// process when no display can be opened, so callers check for one first (see <see cref="HasDisplay"/>).
    /// </summary>
    public RaylibPlatform(RaylibOptions options, Log log)
    {
        _log = log;
        _options = options;
        // raylib's warnings are mostly about glyphs taller than their nominal size; failures are logged here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var (width, height) = FitWindow(options.Width, options.Height, MaxWindowSide, MaxWindowSide);
        _display = X11Screen.Ask();
        if (_display.Size is { } screen) (width, height) = FitToDisplay(width, height, screen.width, screen.height);
        _openWidth = DisplayWidth = ScreenWidth = width;
        _openHeight = DisplayHeight = ScreenHeight = height;
        // The sound device needs no window.
        _audio = new AudioMixer(!options.NoAudio, log);
        _textures = new TextureCache(log);
        _renderTargets = new RenderTargets(log);
        _kept = new KeptWorld(log);
        _standing = new StandingMeshes(log);
        _fonts = new FontLibrary(options.FontFiles, log);
        _text = new TextPainter(_fonts);
        _meshCache = new MeshCache(log);
        _meshes = new MeshPainter(_meshCache, _textures, log);
        _mask = new OcclusionMask(log);
        _renderer = new FrameRenderer(_textures, _text, _meshes, _mask);
        _starting = true;
        _heldSound.Begin();
        if (options.OpenLater) return;
        OpenWindow();
        CompleteStart();
    }

    /// <summary>
    /// The largest window side opened before the display is known: beyond it X refuses the window and
    /// ends the program, and well before that the software renderer crawls.
    /// </summary>
    public const int MaxWindowSide = 8192;

    /// <summary>The size within the bounds, keeping the shape of the asked-for size (<see cref="ScreenInfo.Fit"/>).</summary>
    public static (int width, int height) FitWindow(int width, int height, int maxWidth, int maxHeight) =>
        ScreenInfo.Fit(width, height, maxWidth, maxHeight);

    /// <summary>The size fitted to the display, with a log line when it had to shrink.</summary>
    private (int width, int height) FitToDisplay(int width, int height, int displayWidth, int displayHeight)
    {
        if (width <= displayWidth && height <= displayHeight) return (width, height);
        var fitted = FitWindow(width, height, displayWidth, displayHeight);
        _log.Warning($"A window of {_options.Width}x{_options.Height} is larger than the display's {displayWidth}x{displayHeight}; opened at {fitted.width}x{fitted.height}");
        return fitted;
    }

    /// <summary>
    /// Opens the window on this thread, which from then on is the only one that may draw, read input or
    /// change the window. Until <see cref="CompleteStart"/> another thread may build and step the host:
    /// measure text, play sounds (held until then, see <see cref="Play"/>), note a window size or render resolution, but never draw; it reads no
    /// input, and the window counts as focused.
    /// </summary>
    public void OpenWindow()
    {
        if (_windowOpen) return;
        if (_options.VSync) Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        // raylib goes on after a display refused its window and crashes in its first use of the missing context.
        if (_display.Refused) throw new WindowUnavailableException("No window: " + _display.Why + ".");
        try
        {
            WindowOpening.Open(_openWidth, _openHeight, _options.Title, _options.WindowStarts);
        }
        finally
        {
            X11Screen.Release();
        }
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("No window: the display refused it.");
        // Where the display could not be asked before, a window larger than it is turned down to fit now;
        // a host built meanwhile sees the new size from its next frame on.
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth > 0 && monitorHeight > 0 && (_openWidth > monitorWidth || _openHeight > monitorHeight))
        {
            bool unchanged = DisplayWidth == _openWidth && DisplayHeight == _openHeight;
            (_openWidth, _openHeight) = FitToDisplay(_openWidth, _openHeight, monitorWidth, monitorHeight);
            Raylib.SetWindowSize(_openWidth, _openHeight);
            if (unchanged) DisplayWidth = ScreenWidth = _openWidth;
            if (unchanged) DisplayHeight = ScreenHeight = _openHeight;
        }
        // Escape is the phone's Back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        _handOver.SetTargetFps(_options.TargetFps);
        _windowOpen = true;
    }

    /// <summary>
    /// Called on the window's thread once the work of other threads is over: applies the window size and
    /// render resolution they asked for meanwhile. From here on everything runs on this thread.
    /// </summary>
    public void CompleteStart()
    {
        if (!_windowOpen) throw new InvalidOperationException("The window is not open yet");
        if (!_starting) return;
        _starting = false;
        _heldSound.Release();
        _fonts.WindowReady();
        if (DisplayWidth != _openWidth || DisplayHeight != _openHeight)
        {
            // A size asked for before the monitor was known (a scene turning the window as it woke).
            bool unchanged = ScreenWidth == DisplayWidth && ScreenHeight == DisplayHeight;
            if (MonitorWidth > 0 && MonitorHeight > 0) (DisplayWidth, DisplayHeight) = FitWindow(DisplayWidth, DisplayHeight, MonitorWidth, MonitorHeight);
            if (unchanged) (ScreenWidth, ScreenHeight) = (DisplayWidth, DisplayHeight);
            Raylib.SetWindowSize(DisplayWidth, DisplayHeight);
        }
        if (_pendingResolution is { } asked)
        {
            _pendingResolution = null;
            (ScreenWidth, ScreenHeight) = (DisplayWidth, DisplayHeight);
            SetRenderResolution(asked.width, asked.height);
        }
    }

    /// <summary>
    /// Rasterises the font atlases that the texts of <paramref name="draw"/> will need, on the calling
    /// thread, while the window is still opening: the first frame drawn then only uploads them.
    /// </summary>
    public void PrepareDraw(DrawData draw)
    {
        if (!_starting) throw new InvalidOperationException("Only while the start is under way");
        // A resolution asked for meanwhile changes the texts' sizes; the draw lays them out itself.
        if (_pendingResolution != null) return;
        _renderer.PrepareTexts(draw, ScreenWidth, ScreenHeight);
    }

    /// <summary>Reads the font files now, on any thread, rather than when the first text is measured.</summary>
    public void PrepareFonts() => _fonts.Scan();

    /// <summary>Whether an X11 or Wayland display is named in the environment.</summary>
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    /// <summary>Mesh draws made and triangles sent since the window opened.</summary>
    public (long draws, long triangles) MeshesSent => (_meshes.Draws, _meshes.Triangles);
    /// <summary>Frames since the window opened that showed the cameras' kept picture rather than drawing them (see <see cref="KeptWorld"/>).</summary>
    public long KeptWorldFrames => _kept.FramesShown;

    /// <summary>Frames since the window opened drawn over a camera's standing meshes kept from an earlier frame (see <see cref="StandingMeshes"/>).</summary>
    public long StandingMeshFrames => _standing.FramesOver;
    /// <summary>
    /// The last swap's time, in milliseconds: the wait for the rasteriser to finish shading the frame, and
    /// its copy to the window. A software rasteriser only sets up triangles as they are drawn and shades
    /// them after the frame is handed over (see <see cref="FrameHandOver"/>).
    /// </summary>
    public double LastShowMs => _handOver.LastShowMs;
    public int DisplayWidth { get; private set; }
    public int DisplayHeight { get; private set; }
    /// <summary>A window still opening counts as focused, as the host starts out.</summary>
    public bool IsFocused => _starting || Raylib.IsWindowFocused();
    // Before the window opens, the X screen asked for at the start (none where there is none to ask).
    public int MonitorWidth => _windowOpen ? Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()) : _display.Size?.width ?? 0;
    public int MonitorHeight => _windowOpen ? Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) : _display.Size?.height ?? 0;
    public IImageCodec Images { get; } = new RaylibImageCodec();
    public IAudioSink Sound => this;
    public bool AudioReady => _audio.Ready;

    /// <summary>True once the window's close button was pressed.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Frames per second the loop is held to from now on; 0 runs uncapped.</summary>
    public void SetTargetFps(int fps) => _handOver.SetTargetFps(fps);

    /// <summary>Shows the frame that waits for the next one (see <see cref="FrameHandOver"/>): before something else draws in the window, and at the end of a run.</summary>
    public void ShowWaitingFrame() => _handOver.ShowWaiting();

    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            _log.Warning($"Ignored a window size of {width}x{height}");
            return;
        }
        // A window beyond the monitor would be cut off by it: the phone's screen shrinks to fit, in its shape.
        if (MonitorWidth > 0 && MonitorHeight > 0) (width, height) = FitWindow(width, height, MonitorWidth, MonitorHeight);
        DisplayWidth = ScreenWidth = width;
        DisplayHeight = ScreenHeight = height;
        if (_starting)
        {
            // A size asked while the window opens is applied once the start is complete.
            _pendingResolution = null;
            return;
        }
        Raylib.SetWindowSize(width, height);
        DropTarget();
    }

    public void SetRenderResolution(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            _log.Warning($"Ignored a render resolution of {width}x{height}");
            return;
        }
        if (width == ScreenWidth && height == ScreenHeight) return;
        if (_starting)
        {
            (ScreenWidth, ScreenHeight) = (width, height);
            _pendingResolution = width == DisplayWidth && height == DisplayHeight ? null : (width, height);
            return;
        }
        DropTarget();
        ScreenWidth = width;
        ScreenHeight = height;
        if (width == DisplayWidth && height == DisplayHeight) return;
        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0)
        {
            _log.Error($"A render target of {width}x{height} could not be made; drawing at the window's size");
            ScreenWidth = DisplayWidth;
            ScreenHeight = DisplayHeight;
            return;
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _target = target;
    }

    public void ReadInput(RawInput into)
    {
        if (_starting) return;
        var mouse = Raylib.GetMousePosition();
        into.MousePosition = new Vector2(mouse.X * ScreenWidth / DisplayWidth, mouse.Y * ScreenHeight / DisplayHeight);
        for (int b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            into.ButtonDown[b] = Raylib.IsMouseButtonDown(button);
            into.ButtonPressed[b] |= Raylib.IsMouseButtonPressed(button);
            into.ButtonReleased[b] |= Raylib.IsMouseButtonReleased(button);
        }
        into.KeysDown.Clear();
        foreach (var (key, rl) in KeyMap.All)
        {
            if (Raylib.IsKeyDown(rl)) into.KeysDown.Add(key);
            if (Raylib.IsKeyPressed(rl)) into.KeysPressed.Add(key);
            if (Raylib.IsKeyReleased(rl)) into.KeysReleased.Add(key);
        }
        into.Wheel += Raylib.GetMouseWheelMove();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) foreach (char ch in new Rune(c).ToString()) into.Typed.Add(ch);
        into.Acceleration = Tilt();
    }

    /// <summary>
    /// The phone held upright, tilted with the number pad (4/6 left and right, 8/2 away and towards),
    /// keys the games don't read otherwise; 5 held shakes it from side to side, hard enough to count
    /// as a shake (a jolt of several g, six times a second).
    /// </summary>
    private static Vector3 Tilt()
    {
        float x = (Raylib.IsKeyDown(KeyboardKey.Kp6) ? 0.5f : 0) - (Raylib.IsKeyDown(KeyboardKey.Kp4) ? 0.5f : 0);
        float y = (Raylib.IsKeyDown(KeyboardKey.Kp8) ? 0.5f : 0) - (Raylib.IsKeyDown(KeyboardKey.Kp2) ? 0.5f : 0);
        if (Raylib.IsKeyDown(KeyboardKey.Kp5)) return new Vector3(Math.Sin(Raylib.GetTime() * 12 * Math.PI) >= 0 ? 4f : -4f, 1f, 0);
        return new Vector3(x, -1 + MathF.Abs(x) * 0.5f + y, 0);
    }

    public float MeasureText(string text, int fontSize) => _text.MeasureWidth(text, fontSize, _measure);

    /// <summary>
    /// How long the opener may take to say that it failed; an exit after that belongs to a browser it
    /// started in the foreground and then closed, not to a link that could not be opened.
    /// </summary>
    private static readonly TimeSpan OpenerVerdict = TimeSpan.FromSeconds(20);

    public void OpenUrl(string url, Action<string> failed)
    {
        Process? process;
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            failed($"the desktop's opener (xdg-open) is missing: {e.Message}");
            return;
        }
        if (process == null)
        {
            failed("xdg-open did not start");
            return;
        }
        _ = WatchOpener(process, failed);
    }

    private static async Task WatchOpener(Process process, Action<string> failed)
    {
        using (process)
        {
            using var verdict = new CancellationTokenSource(OpenerVerdict);
            try { await process.WaitForExitAsync(verdict.Token).ConfigureAwait(false); }
            catch (OperationCanceledException) { return; }
            if (process.ExitCode != 0) failed($"xdg-open ended with {process.ExitCode}");
        }
    }

    private bool _cursorShown = true;

    /// <summary>What the GPU copies of pictures and meshes hold now, for the benchmark's memory lines.</summary>
    public string GpuCopies => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{_textures.Count} pictures {_textures.Bytes / (1024.0 * 1024.0):0} MB, {_meshCache.Count} meshes {_meshCache.Bytes / (1024.0 * 1024.0):0.0} MB");

    /// <summary>
    /// Draws a frame and shows it; <paramref name="screenshots"/> are saved from the finished picture
    /// before it is shown. Also restarts looping sounds. Returns false when a screenshot could not be saved.
    /// </summary>
    public bool Render(DrawData draw, IReadOnlyCollection<string>? screenshots = null)
    {
        _handOver.ShowWaiting();
        double now = _clock.Elapsed.TotalSeconds;
        // A new scene is a moment to give back what the scene before the last one drew.
        bool sceneMoved = draw.SceneLoads != _textures.Scene;
        _textures.Scene = _meshCache.Scene = _renderTargets.Scene = _audio.Scene = draw.SceneLoads;
        _audio.Tick(now);
        if (draw.CursorVisible != _cursorShown)
        {
            _cursorShown = draw.CursorVisible;
            if (_cursorShown) Raylib.ShowCursor(); else Raylib.HideCursor();
        }
        bool saved = true;
        _renderer.Frame = draw.Frame;
        Raylib.BeginDrawing();
        // Cameras that draw into pictures go first: raylib draws into one target at a time, and the
        // screen's passes may show what they drew.
        DrawIntoTextures(draw, now);
        // Cameras that draw what they drew the frame before are shown from their kept picture.
        var (into, drawCameras) = _kept.Plan(draw, ScreenWidth, ScreenHeight, _target, now);
        if (into is null && _target == null && _standing.For(draw, _kept.Still, ScreenWidth, ScreenHeight, now, draw.Frame) is { } standing)
            DrawOverStanding(draw, standing, now);
        else if (into is not { } world)
        {
            _standing.Forget();
            DrawIntoWindow(draw, now);
        }
        else
        {
            _standing.Forget();
            if (drawCameras)
            {
                // A target has no stencil: the cameras draw all of their picture there.
                Raylib.BeginTextureMode(world);
                if (!PaintedByFirstPass(draw)) BufferClear.All(Raylib_cs.Color.Black, keepStencil: false);
                DrawCameras(draw, now);
                Raylib.EndTextureMode();
            }
            // The picture just drawn is kept for the frames after; this one draws the cameras into the window
            // as well, since copying that picture would first wait for all of its shading.
            if (_target == null && drawCameras) DrawIntoWindow(draw, now);
            else if (_target == null)
            {
                // At the window's own size the picture is copied as it is; the screen's opaque panels still
                // keep it from being copied where they paint.
                _mask.Lay(draw, ScreenHeight, _renderer, now);
                _mask.BeforePass(int.MaxValue);
                Show(world, ScreenWidth, ScreenHeight);
                _renderer.DrawScreen(draw.Screen, ScreenWidth, ScreenHeight, now, from: draw.ScreenFrom);
            }
            else ShowLowered(world, draw, now);
        }
        _mask.End();
        if (screenshots is { Count: > 0 })
        {
            Rlgl.DrawRenderBatchActive();
            foreach (var path in screenshots) saved &= SaveScreenshot(path);
        }
        _handOver.End();
        if (sceneMoved || now - _lastSweep > 1)
        {
            _lastSweep = now;
            _textures.Sweep(now);
            _meshCache.Sweep(now);
            _renderTargets.Sweep(now);
            _kept.Sweep(now);
            _standing.Sweep(now);
        }
        return saved;
    }

    /// <summary>The cameras and the screen layer drawn straight into the window, tested against the screen's opaque panels.</summary>
    private void DrawIntoWindow(DrawData draw, double now)
    {
        if (!PaintedByFirstPass(draw)) BufferClear.All(Raylib_cs.Color.Black, keepStencil: _mask.Active);
        _mask.Lay(draw, ScreenHeight, _renderer, now);
        DrawCameras(draw, now);
        _renderer.DrawScreen(draw.Screen, ScreenWidth, ScreenHeight, now, from: draw.ScreenFrom);
    }

    /// <summary>
    /// Draws a frame whose perspective camera at <c>plan.Pass</c> keeps its standing meshes (see
    /// <see cref="StandingMeshes"/>): the cameras up to it with those meshes only into the kept picture when it
    /// must be drawn again; then that picture and its depth put back into the window, the moving meshes and
    /// the cameras after drawn over it, and the screen layer.
    /// </summary>
    private void DrawOverStanding(DrawData draw, in StandingMeshes.Plan plan, double now)
    {
        if (plan.DrawHeld)
        {
            // A target has no stencil: the cameras draw all of their picture there.
            Raylib.BeginTextureMode(plan.Held);
            if (!PaintedByFirstPass(draw)) BufferClear.All(Raylib_cs.Color.Black, keepStencil: false);
            DrawCameras(draw, now, last: plan.Pass, part: (plan.Pass, new MeshPart(plan.Standing, Moving: false)));
            Raylib.EndTextureMode();
        }
        _mask.Lay(draw, ScreenHeight, _renderer, now);
        _mask.BeforePass(plan.Pass);
        _standing.Restore(plan, ScreenWidth, ScreenHeight);
        DrawCameras(draw, now, first: plan.Pass, part: (plan.Pass, new MeshPart(plan.Standing, Moving: true)));
        _renderer.DrawScreen(draw.Screen, ScreenWidth, ScreenHeight, now, from: draw.ScreenFrom);
    }

    /// <summary>
    /// The cameras that draw into the screen, in their order (those from <paramref name="first"/> to
    /// <paramref name="last"/>), each tested against what paints over it later; the one <paramref name="part"/>
    /// names draws only that part of its meshes.
    /// </summary>
    private void DrawCameras(DrawData draw, double now, int first = 0, int last = int.MaxValue, (int pass, MeshPart meshes) part = default)
    {
        for (int i = first; i < draw.Passes.Count && i <= last; i++)
        {
            if (draw.Passes[i].Target != null) continue;
            _mask.BeforePass(i);
            _renderer.DrawPass(draw.Passes[i], ScreenWidth, ScreenHeight, now, i == part.pass ? part.meshes : default);
        }
    }

    /// <summary>
    /// Shows the cameras' picture drawn at a lowered resolution, scaled to the window, and the screen layer
    /// over it at the window's own pixels.
    /// </summary>
    private void ShowLowered(RenderTexture2D picture, DrawData draw, double now)
    {
        BufferClear.All(Raylib_cs.Color.Black, keepStencil: false);
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        Show(picture, windowWidth, windowHeight);
        // Only the world is worth rendering at the lowered resolution: the screen layer (texts,
        // buttons, panels) is cheap, and scaled up from a few pixels its texts would not read.
        _renderer.DrawScreen(draw.Screen, ScreenWidth, ScreenHeight, now,
            new Vector2((float)windowWidth / ScreenWidth, (float)windowHeight / ScreenHeight), draw.ScreenFrom);
    }

    /// <summary>
    /// Copies the cameras' <paramref name="picture"/> over the whole window of <paramref name="width"/> by
    /// <paramref name="height"/> as it is, blending off. The target's alpha is what blending left there: a
    /// half-transparent picture (a glass, a pill) leaves less than opaque behind it, and blended over the
    /// window every such place would come out darker than when drawn straight to the window.
    /// </summary>
    private static void Show(RenderTexture2D picture, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first: a negative source height turns them upright.
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height),
            new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Whether the first camera drawn into the screen clears all of it, colour and depth, or nothing but the
    /// opaque screen layer is drawn: the frame's own clear would then be painted over before it is seen.
    /// A camera whose first picture paints its whole viewport clears depth alone, and that picture paints
    /// every pixel's colour: the same.
    /// </summary>
    private static bool PaintedByFirstPass(DrawData draw)
    {
        foreach (var pass in draw.Passes)
        {
            if (pass.Target != null || pass.Hidden) continue;
            var v = pass.Viewport;
            bool clears = pass.Covered ? pass.ClearColor || pass.ClearDepth : pass.ClearColor;
            return clears && v.x <= 0 && v.y <= 0 && v.xMax >= 1 && v.yMax >= 1;
        }
        return draw.ScreenCovered;
    }

    private void DrawIntoTextures(DrawData draw, double now)
    {
        foreach (var pass in draw.Passes)
        {
            if (pass.Target is not { } picture || _renderTargets.Get(picture, now) is not { } gpu) continue;
            Raylib.BeginTextureMode(gpu);
            _renderer.DrawPass(pass, picture.width, picture.height, now);
            Raylib.EndTextureMode();
        }
        foreach (var readBack in draw.ReadBacks) _renderTargets.Read(readBack, now);
    }

    /// <summary>
    /// Saves what the window shows as a PNG at <paramref name="path"/>; raylib's own screenshot call
    /// would drop the folder. Only meaningful while a frame is drawn, before it is shown.
    /// </summary>
    private bool SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Screenshot folder for {path} could not be made: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) _log.Info($"Screenshot saved to {path}");
        else _log.Error($"Screenshot could not be saved to {path}");
        return ok;
    }

    // ---- sound --------------------------------------------------------------------------------------
    // While the window opens, the sound library is not called from the worker that steps the first frame:
    // a sound call on one thread while the window library sets up on another is the likeliest way to a
    // start that dies. The calls wait, in their order, and are made on this thread once the start is over.
    public void Play(long voice, AudioClip clip, float volume, float pitch, bool loop) => SoundCall(() => _audio.Play(voice, clip, volume, pitch, loop));
    public void Stop(long voice) => SoundCall(() => _audio.Stop(voice));
    public void SetVolume(long voice, float volume) => SoundCall(() => _audio.SetVolume(voice, volume));
    public void SetListener(bool paused, float volume) => SoundCall(() => _audio.SetListener(paused, volume));

    private readonly StartHold _heldSound = new();

    private void SoundCall(Action call)
    {
        if (!_heldSound.Hold(call)) call();
    }

    private void DropTarget()
    {
        if (_target is { } t) Raylib.UnloadRenderTexture(t);
        _target = null;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        DropTarget();
        _kept.Dispose();
        _standing.Dispose();
        _fonts.Dispose();
        _meshes.Dispose();
        _renderer.Dispose();
        _meshCache.Dispose();
        _textures.Dispose();
        _renderTargets.Dispose();
        _audio.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
    }
}
