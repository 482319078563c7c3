namespace Engine;

/// <summary>
/// Frame time of one host. Game time is scaled by <see cref="timeScale"/> and one frame's step is capped
/// at <see cref="maximumDeltaTime"/>; real time is the uncapped sum of the steps the host was given.
/// </summary>
public sealed class GameTime
{
    private double _time;
    private double _real;
    private double _unscaled;
    private float _timeScale = 1f;

    /// <summary>Fixed physics step in seconds.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Cap on one frame's game-time step, so a stall does not fling objects.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    private float _deltaTime;

    /// <summary>Scaled, capped step of this frame; inside a fixed step, the fixed step.</summary>
    public float deltaTime
    {
        get => InFixedStep ? fixedDeltaTime : _deltaTime;
        private set => _deltaTime = value;
    }
    /// <summary>Unscaled, capped step of this frame.</summary>
    public float unscaledDeltaTime { get; private set; }
    /// <summary>The step as measured, neither scaled nor capped.</summary>
    public float rawDeltaTime { get; private set; }
    /// <summary>An exponentially smoothed <see cref="unscaledDeltaTime"/>.</summary>
    public float smoothDeltaTime { get; private set; }

    public float time => (float)_time;
    public double timeAsDouble => _time;
    public float unscaledTime => (float)_unscaled;
    public float realtimeSinceStartup => (float)_real;
    public double realtimeSinceStartupAsDouble => _real;
    public float timeSinceLevelLoad => (float)(_time - LevelLoadTime);
    internal double LevelLoadTime;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long frameCount { get; private set; }

    // Physics code is written against deltaTime; during a fixed step it must read the step it is in.
    internal bool InFixedStep;

    internal void Advance(float raw)
    {
        if (raw < 0 || float.IsNaN(raw)) raw = 0;
        frameCount++;
        rawDeltaTime = raw;
        _real += raw;
        float capped = MathF.Min(raw, maximumDeltaTime);
        unscaledDeltaTime = capped;
        _unscaled += capped;
        deltaTime = capped * _timeScale;
        _time += deltaTime;
        smoothDeltaTime = frameCount == 1 ? capped : smoothDeltaTime * 0.8f + capped * 0.2f;
    }
}
