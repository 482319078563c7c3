using Engine;

namespace ThornholdGame;

/// <summary>
/// Stops the game's time (on its own start, with <see cref="pauseOnStart"/>) and starts it again. A pause
/// while the game already stands still keeps the time scale it had before, so Resume always goes on.
/// </summary>
public sealed class TNGPause : Component
{
    public float prevTimeScale = 1;
    public bool pauseOnStart = true;

    protected override void Start()
    {
        if (pauseOnStart) Pause();
    }

    public void Pause()
    {
        // A stopped clock is not a scale to come back to.
        if (Time.timeScale != 0) prevTimeScale = Time.timeScale;
        Time.timeScale = 0;
    }

    public void Resume() => Time.timeScale = prevTimeScale == 0 ? 1 : prevTimeScale;
}
