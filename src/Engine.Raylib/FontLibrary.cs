using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The fonts text is drawn in: a chain of faces (the rounded face first, broad-coverage faces after)
/// rasterised at a ladder of pixel sizes. A text is drawn in the first face that has all of its
/// characters, so that a Greek or Cyrillic sentence stays in one face; only a text no face covers
/// alone is mixed character by character. With no font file at all raylib's own font is used.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>
    /// Pixel sizes the atlases are made at. Each text uses the smallest one at least about as large as
    /// it is drawn, so glyphs are only ever scaled down by up to a third, which bilinear filtering keeps
    /// clean, and a size that animates touches at most a handful of atlases.
    /// </summary>
    private static readonly int[] Ladder = { 16, 24, 36, 54, 80, 120 };
    private const int TextCacheLimit = 4096;

    private readonly List<FontFace> _faces = new();
    private readonly Dictionary<string, int> _textFace = new(StringComparer.Ordinal);
    private readonly HashSet<int> _missing = new();
    private readonly Log _log;
    private FontAtlas? _builtin;

    private readonly IEnumerable<string>? _files;
    private readonly object _scanGate = new();
    private volatile bool _scanned;
    private bool _windowReady;

    /// <summary>
    /// The files (null: the system's, see <see cref="FindSystemFonts"/>) are read when the first text
    /// needs them, or when <see cref="Scan"/> is called, from any thread: the first text then waits for it.
    /// </summary>
    public FontLibrary(IEnumerable<string>? files, Log log)
    {
        _log = log;
        _files = files;
    }

    /// <summary>raylib's own font exists only once the window is open; until then a system without fonts measures nothing.</summary>
    public void WindowReady() => _windowReady = true;

    /// <summary>Reads the font files' character maps, once.</summary>
    public void Scan()
    {
        if (_scanned) return;
        lock (_scanGate)
        {
            if (_scanned) return;
            ReadFaces();
            _scanned = true;
        }
    }

    private void ReadFaces()
    {
        var files = _files ?? FindSystemFonts();
        var baseSet = BaseCodePoints().ToArray();
        foreach (var file in files)
        {
            HashSet<int>? coverage = null;
            try { coverage = TrueTypeCoverage.Read(File.ReadAllBytes(file)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Warning($"Font {file} can't be read: {e.Message}"); continue; }
            if (coverage == null || coverage.Count == 0) { _log.Warning($"Font {file} has no character map; skipped"); continue; }
            _faces.Add(new FontFace(file, coverage, baseSet, _log));
        }
        if (_faces.Count == 0) _log.Warning("No font file found; text is drawn in raylib's built-in font (ASCII only)");
        else _log.Info("Fonts: " + string.Join(", ", _faces.Select(f => Path.GetFileName(f.Path))));
    }

    /// <summary>What every atlas holds from the start: Latin, Latin-1, Latin Extended-A, Greek, Cyrillic and common punctuation.</summary>
    public static IEnumerable<int> BaseCodePoints()
    {
        static IEnumerable<int> Span(int from, int to) => Enumerable.Range(from, to - from + 1);
        return Span(0x20, 0x7E).Concat(Span(0xA0, 0x17F)).Concat(Span(0x370, 0x3FF)).Concat(Span(0x400, 0x4FF))
            .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2665 });
    }

    /// <summary>The atlas size a text drawn at <paramref name="pixels"/> uses.</summary>
    public static int AtlasSize(float pixels)
    {
        foreach (int s in Ladder)
            if (s >= pixels * 0.9f) return s;
        return Ladder[^1];
    }

    /// <summary>
    /// The rounded face, then the broad-coverage ones, from the usual system font folders.
    /// </summary>
    public static List<string> FindSystemFonts()
    {
        var chain = new List<string>();
        string[] roots = { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts") };
        string? rounded = new[] { "Bold", "SemiBold", "Medium", "Regular", "Light" }
            .Select(w => Find(roots, "truetype/quicksand", $"Quicksand-{w}.ttf")).FirstOrDefault(p => p != null)
            ?? Find(roots, "truetype/quicksand", "Quicksand*.ttf");
        if (rounded != null) chain.Add(rounded);
        foreach (var name in new[] { "DejaVuSans-Bold.ttf", "DejaVuSans.ttf" })
            if (Find(roots, "truetype/dejavu", name) is { } p) chain.Add(p);
        // Scripts the broad face lacks, each from a single-file font (raylib reads no collections):
        // Thai and Devanagari (drawn unshaped), Korean in a rounded face, then Chinese and Japanese.
        foreach (var (folder, names) in new[]
        {
            ("truetype/noto", new[] { "NotoSansThai-Regular.ttf" }),
            ("truetype/noto", new[] { "NotoSansDevanagari-Regular.ttf" }),
            ("truetype/nanum", new[] { "NanumSquareRoundB.ttf", "NanumGothicBold.ttf", "NanumGothic.ttf" }),
            ("truetype/droid", new[] { "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf" }),
        })
            if (names.Select(n => Find(roots, folder, n)).FirstOrDefault(p => p != null) is { } hit) chain.Add(hit);
        return chain;
    }

    private static string? Find(string[] roots, string usualFolder, string pattern)
    {
        foreach (var root in roots)
        {
            var usual = Path.Combine(root, usualFolder);
            if (Directory.Exists(usual) && Directory.EnumerateFiles(usual, pattern).Order(StringComparer.Ordinal).FirstOrDefault() is { } hit) return hit;
        }
        foreach (var root in roots)
        {
            if (!Directory.Exists(root)) continue;
            try
            {
                var hit = Directory.EnumerateFiles(root, pattern, new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true })
                    .Order(StringComparer.Ordinal).FirstOrDefault();
                if (hit != null) return hit;
            }
            catch (IOException) { }
        }
        return null;
    }

    /// <summary>
    /// Readies the atlases for a text: picks its face and adds any character the atlases lack. Call it
    /// before looking up the text's glyphs, since adding a character rebuilds the face's atlases.
    /// Returns the face the text is drawn in, or -1 when it is mixed.
    /// </summary>
    public int Prepare(string text)
    {
        Scan();
        if (_textFace.TryGetValue(text, out int known)) return known;
        if (_textFace.Count >= TextCacheLimit) _textFace.Clear();
        int face = -1;
        for (int f = 0; f < _faces.Count && face < 0; f++)
            if (CoversAll(_faces[f], text)) face = f;
        int added = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp < 0x20) continue;
            int f = face >= 0 ? face : FirstCovering(cp);
            if (f < 0)
            {
                if (_faces.Count > 0 && _missing.Add(cp)) _log.Warning($"No font has U+{cp:X4}; it is drawn as '?'");
                continue;
            }
            if (_faces[f].Want(cp)) added++;
        }
        if (added > 0) _log.Info($"Font atlases rebuilt for {added} new character(s) of \"{Shorten(text)}\"");
        _textFace[text] = face;
        return face;
    }

    /// <summary>The glyph of a character at a pixel size, falling back to '?' when no face has it.</summary>
    public bool TryGlyph(int codePoint, int face, float pixels, out FontAtlas atlas, out Glyph glyph)
    {
        Scan();
        int size = AtlasSize(pixels);
        if (_faces.Count == 0)
        {
            if (!_windowReady)
            {
                atlas = null!;
                glyph = default;
                return false;
            }
            atlas = _builtin ??= FontAtlas.Builtin();
            return atlas.TryGet(codePoint, out glyph) || atlas.TryGet('?', out glyph);
        }
        int f = face >= 0 && _faces[face].Covers(codePoint) ? face : FirstCovering(codePoint);
        if (f >= 0)
        {
            var a = _faces[f].Atlas(size);
            if (a != null && a.TryGet(codePoint, out glyph))
            {
                atlas = a;
                return true;
            }
            // A face that failed to load no longer covers anything: texts pick their face again.
            if (a == null) _textFace.Clear();
        }
        for (int i = 0; i < _faces.Count; i++)
            if (_faces[i].Atlas(size) is { } q && q.TryGet('?', out glyph))
            {
                atlas = q;
                return true;
            }
        atlas = null!;
        glyph = default;
        return false;
    }

    private static string Shorten(string text) => text.Length <= 24 ? text : text[..24] + "...";

    private int FirstCovering(int cp)
    {
        for (int f = 0; f < _faces.Count; f++)
            if (_faces[f].Covers(cp)) return f;
        return -1;
    }

    private static bool CoversAll(FontFace face, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20 && !face.Covers(rune.Value)) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
        _faces.Clear();
        _builtin?.Dispose();
    }
}
