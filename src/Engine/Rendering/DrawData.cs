namespace Engine;

/// <summary>Everything the backend draws for one frame, world passes first, then the screen layer.</summary>
public sealed class DrawData
{
    public readonly List<CameraPass> Passes = new();
    /// <summary>GUI and overlays in pixels, drawn after the passes, sorted by depth (highest first).</summary>
    public readonly List<(int depth, DrawCommand command)> Screen = new();
    /// <summary>Set by <see cref="Overdraw"/>: the first screen command left to draw; those before it lie under it.</summary>
    public int ScreenFrom;
    /// <summary>Set by <see cref="Overdraw"/>: the screen command at <see cref="ScreenFrom"/> paints the whole screen opaquely.</summary>
    public bool ScreenCovered;
    /// <summary>
    /// Set by <see cref="Overdraw"/>: screen commands that paint part of the screen opaquely, in drawing
    /// order, each with the whole pixels it paints for certain. What is drawn before one of them (every
    /// camera, the screen commands before it) never shows inside those pixels.
    /// </summary>
    public readonly List<(int index, RectInt pixels)> Occluders = new();
    /// <summary>
    /// Set by <see cref="Overdraw"/>: camera passes into the screen whose clear paints their whole viewport
    /// over earlier cameras' pictures, in drawing order, each with its viewport's pixels (from the top-left).
    /// What the cameras before one of them draw never shows inside those pixels.
    /// </summary>
    public readonly List<(int pass, RectInt pixels)> PassOccluders = new();
    /// <summary>The engine's frame this drawing belongs to.</summary>
    public long Frame;
    public int Width;
    public int Height;
    /// <summary>Whether the system's pointer shows over the window this frame.</summary>
    public bool CursorVisible = true;
    /// <summary>The read-backs from render textures asked for this frame, carried out after the passes.</summary>
    public readonly List<ReadBack> ReadBacks = new();
    /// <summary>The scene loads so far (<see cref="SceneManager.LoadCount"/>): the backend gives back the copies earlier scenes left (<see cref="BackendCopies{T}"/>).</summary>
    public int SceneLoads;

    internal void Clear()
    {
        Passes.Clear();
        Screen.Clear();
        ReadBacks.Clear();
        ScreenFrom = 0;
        ScreenCovered = false;
        Occluders.Clear();
        PassOccluders.Clear();
    }

    /// <summary>Every command of the frame, for tests.</summary>
    public IEnumerable<DrawCommand> All => Passes.SelectMany(p => p.Commands).Concat(Screen.Select(s => s.command));

    /// <summary>The texts drawn this frame, for tests.</summary>
    public IEnumerable<string> Texts => All.Where(c => c.Kind == DrawKind.Text && c.Text != null).Select(c => c.Text!);
}
