namespace Engine.RaylibBackend;

/// <summary>How the window is opened.</summary>
public sealed record RaylibOptions
{
    public int Width { get; init; } = 960;
    public int Height { get; init; } = 640;
    public string Title { get; init; } = "Ovoleta";
    /// <summary>Skips the audio device altogether; every sound call is then a no-op.</summary>
    public bool NoAudio { get; init; }
    /// <summary>Frames per second the loop is held to; 0 runs uncapped.</summary>
    public int TargetFps { get; init; } = 60;
    public bool VSync { get; init; }
    /// <summary>
    /// Makes the platform without its window, so that a caller can build its host on another thread
    /// while this one opens the window (<see cref="RaylibPlatform.OpenWindow"/>); until
    /// <see cref="RaylibPlatform.CompleteStart"/> the window's size and render resolution are only noted.
    /// </summary>
    public bool OpenLater { get; init; }
    /// <summary>
    /// How many starts in all may try to open the window where the display dropped it as it opened (an X server
    /// starting itself over as another program left it): the program is started again from the beginning, as raylib
    /// opens no second window in one process. 1 ends the program at the first such failure.
    /// </summary>
    public int WindowStarts { get; init; } = 1;
    /// <summary>Font files, rounded face first; null takes them from the system's font folders.</summary>
    public IReadOnlyList<string>? FontFiles { get; init; }
}
