using System.Numerics;

namespace Engine.Headless;

/// <summary>
/// The platform for tests: a screen of a set size, input injected by the test, sounds and opened links
/// recorded. Pictures are decoded by the codec given (the app's real one, or a stand-in).
/// </summary>
public sealed class HeadlessPlatform : IPlatform, IAudioSink
{
    private readonly RawInput _pending = new();
    private readonly List<string> _opened = new();
    private readonly List<(long voice, string clip)> _sounds = new();

    public HeadlessPlatform(int width = 960, int height = 640, IImageCodec? images = null)
    {
        ScreenWidth = DisplayWidth = width;
        ScreenHeight = DisplayHeight = height;
        // A desktop's common monitor, or one just large enough for a larger window.
        MonitorWidth = Math.Max(1920, width);
        MonitorHeight = Math.Max(1080, height);
        Images = images ?? new PlainImageCodec();
    }

    public int MonitorWidth { get; set; }
    public int MonitorHeight { get; set; }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public int DisplayWidth { get; private set; }
    public int DisplayHeight { get; private set; }
    public bool IsFocused { get; set; } = true;
    public IImageCodec Images { get; set; }
    public IAudioSink Sound => this;
    public IReadOnlyList<string> OpenedUrls => _opened;
    public IReadOnlyList<(long voice, string clip)> Sounds => _sounds;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = DisplayWidth = width;
        ScreenHeight = DisplayHeight = height;
    }

    public void SetRenderResolution(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public float MeasureText(string text, int fontSize) => text.Length * fontSize * 0.55f;

    /// <summary>Makes the opener fail, as on a desktop without one.</summary>
    public bool OpenerMissing { get; set; }

    public void OpenUrl(string url, Action<string> failed)
    {
        _opened.Add(url);
        if (OpenerMissing) failed("no opener");
    }

    // ---- input the test injects; it is read by the next frame --------------------------------------

    /// <summary>Moves the pointer to a point in pixels from the top-left.</summary>
    public void MoveMouse(float x, float y) => _pending.MousePosition = new Vector2(x, y);

    public void PressMouse(float x, float y, int button = 0)
    {
        MoveMouse(x, y);
        _pending.ButtonDown[button] = true;
        _pending.ButtonPressed[button] = true;
    }

    public void ReleaseMouse(int button = 0)
    {
        _pending.ButtonDown[button] = false;
        _pending.ButtonReleased[button] = true;
    }

    public void PressKey(Key key)
    {
        _pending.KeysDown.Add(key);
        _pending.KeysPressed.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        _pending.KeysDown.Remove(key);
        _pending.KeysReleased.Add(key);
    }

    /// <summary>A finger goes down at a point in pixels from the top-left; several may be down at once. Finger 0 is the mouse's: give fingers other ids.</summary>
    public void PressTouch(int fingerId, float x, float y) =>
        SetTouch(fingerId, t => t with { Position = new Vector2(x, y), Down = true, Pressed = true }, create: true);

    public void MoveTouch(int fingerId, float x, float y) => SetTouch(fingerId, t => t with { Position = new Vector2(x, y) });

    public void ReleaseTouch(int fingerId) => SetTouch(fingerId, t => t with { Down = false, Released = true });

    /// <summary>The system takes the finger away (a call comes in): it ends as cancelled.</summary>
    public void CancelTouch(int fingerId) => SetTouch(fingerId, t => t with { Down = false, Canceled = true });

    private void SetTouch(int fingerId, Func<RawTouch, RawTouch> change, bool create = false)
    {
        int i = _pending.Touches.FindIndex(t => t.FingerId == fingerId);
        if (i < 0)
        {
            if (!create) throw new InvalidOperationException($"Finger {fingerId} is not down");
            _pending.Touches.Add(change(new RawTouch { FingerId = fingerId }));
            return;
        }
        _pending.Touches[i] = change(_pending.Touches[i]);
    }

    /// <summary>Characters typed in the next frame, as the keyboard's text input gives them.</summary>
    public void TypeText(string text) => _pending.Typed.AddRange(text);

    public void SetAcceleration(Vector3 g) => _pending.Acceleration = g;

    public void ReadInput(RawInput into)
    {
        _pending.CopyTo(into);
        _pending.ClearEdges();
    }

    // ---- sound ---------------------------------------------------------------------------------------
    public void Play(long voice, AudioClip clip, float volume, float pitch, bool loop) => _sounds.Add((voice, clip.name));
    public void Stop(long voice) { }
    public void SetVolume(long voice, float volume) { }
    public void SetListener(bool paused, float volume) { }
}
