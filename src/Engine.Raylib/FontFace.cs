using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// One font file of the fallback chain: the code points it covers, the ones its atlases hold, and its
/// atlases by pixel size, each loaded on first use. A code point that turns up later is added and the
/// atlases are rebuilt, since raylib rasterises only the code points it is handed.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly HashSet<int> _coverage;
    private readonly HashSet<int> _loaded;
    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private readonly Log _log;
    private bool _broken;

    public FontFace(string path, HashSet<int> coverage, IEnumerable<int> baseSet, Log log)
    {
        Path = path;
        _coverage = coverage;
        _log = log;
        _loaded = new HashSet<int>(baseSet.Where(coverage.Contains));
    }

    public string Path { get; }
    public bool Covers(int codePoint) => !_broken && _coverage.Contains(codePoint);

    /// <summary>Makes sure the atlases will hold the code point; true when they had to be dropped for it.</summary>
    public bool Want(int codePoint)
    {
        if (!Covers(codePoint) || !_loaded.Add(codePoint)) return false;
        DropAtlases();
        return true;
    }

    /// <summary>The atlas rasterised at <paramref name="size"/> pixels, or null when the file won't load.</summary>
    public FontAtlas? Atlas(int size)
    {
        if (_broken) return null;
        if (_atlases.TryGetValue(size, out var atlas)) return atlas;
        var points = _loaded.Order().ToArray();
        byte[] file;
        try { file = File.ReadAllBytes(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { file = Array.Empty<byte>(); _log.Warning($"Font {Path} can't be read: {e.Message}"); }
        atlas = file.Length == 0 ? null : AtlasBuilder.Build(file, size, points, _log);
        if (atlas == null)
        {
            _log.Error($"Font {Path} failed to load at {size} px; its characters fall back to the next font");
            _broken = true;
            return null;
        }
        _atlases[size] = atlas;
        return atlas;
    }

    private void DropAtlases()
    {
        foreach (var a in _atlases.Values) a.Dispose();
        _atlases.Clear();
    }

    public void Dispose() => DropAtlases();
}
