namespace Engine;

/// <summary>
/// A picture that a camera draws into instead of the screen (<see cref="Camera.targetTexture"/>). Its
/// pixels live in the backend; code gets them with <see cref="Texture.ReadPixels(RenderTexture, Rect, int, int)"/>,
/// which the backend carries out once the frame's passes are drawn.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>At most this many read-backs wait on one render texture; older ones are dropped.</summary>
    public const int MaxPendingReadBacks = 16;

    private static long _nextId;
    [ThreadStatic] private static RenderTexture? _active;

    public RenderTexture(int width, int height, int depth = 24, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a render texture needs a positive size");
        Id = Interlocked.Increment(ref _nextId);
        this.width = width;
        this.height = height;
        this.depth = depth;
        this.name = name;
    }

    public long Id { get; }
    public string name { get; set; }
    public int width { get; }
    public int height { get; }
    /// <summary>Bits of depth buffer; meshes drawn into it are depth-tested whatever it says.</summary>
    public int depth { get; }

    /// <summary>
    /// The render texture that <see cref="Texture.ReadPixels(Rect, int, int)"/> reads, or null. Kept per
    /// thread, as each host runs on its own.
    /// </summary>
    public static RenderTexture? active
    {
        get => _active;
        set => _active = value;
    }

    internal readonly List<ReadBack> Pending = new();

    internal void Request(in ReadBack readBack)
    {
        if (Pending.Count >= MaxPendingReadBacks) Pending.RemoveAt(0);
        Pending.Add(readBack);
    }

    public override string ToString() => $"RenderTexture '{name}' {width}x{height}";
}
