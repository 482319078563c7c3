/*
 * Finds which characters a font file can draw by walking its big-endian tables by hand, without
 * loading the font. Read locates the cmap table, ReadCmap picks the best subtable in it, and
 * Format4 or Format12 expands that subtable into a set of code points. No state is kept between
 * calls, and positions are byte offsets from the start of the file.
 */
using System.Buffers.Binary;

namespace Engine.RaylibBackend;

/// <summary>
/// Reads which code points a TrueType or OpenType file maps to a glyph, straight from its cmap table.
/// raylib silently draws an empty box for a code point its font lacks, so the backend decides up front
/// which face of the fallback chain draws each character.
/// </summary>
internal static class TrueTypeCoverage
{
    /// <summary>The covered code points, or null when the bytes hold no readable cmap.</summary>
    public static HashSet<int>? Read(ReadOnlySpan<byte> file)
    {
        // U16, U32 and Tag all slice the span, so an offset past the end throws and the result is
        // null, not a partly filled set.
        try
        {
            int font = 0;
            // A collection holds several fonts; only the first one's offset, at byte 12, is
            // followed.
            if (file.Length >= 16 && Tag(file, 0) == "ttcf") font = (int)U32(file, 12);
            int tables = U16(file, font + 4);
            for (int i = 0; i < tables; i++)
            {
                int rec = font + 12 + i * 16;
                if (Tag(file, rec) != "cmap") continue;
                // Table offsets count from the start of the file even inside a collection, so font
                // is not added.
                return ReadCmap(file, (int)U32(file, rec + 8));
            }
            return null;
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
        catch (IndexOutOfRangeException)
        {
            return null;
        }
    }

    private static HashSet<int>? ReadCmap(ReadOnlySpan<byte> f, int cmap)
    {
        int count = U16(f, cmap + 2);
        int best = -1, bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(f, rec), encoding = U16(f, rec + 2);
            int sub = cmap + (int)U32(f, rec + 4);
            int format = U16(f, sub);
            // Full-repertoire subtables first, then the Basic Multilingual Plane ones.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 0,
                (0, _, 12) => 1,
                (3, 1, 4) => 2,
                (0, _, 4) => 3,
                _ => int.MaxValue,
            };
            // Unranked subtables never pass this strict comparison, so best stays -1 without a
            // usable one; among equal ranks the first wins.
            if (rank < bestRank) { bestRank = rank; best = sub; }
        }
        if (best < 0) return null;
        return U16(f, best) == 12 ? Format12(f, best) : Format4(f, best);
    }

    private static HashSet<int> Format4(ReadOnlySpan<byte> f, int sub)
    {
        var set = new HashSet<int>();
        int segs = U16(f, sub + 6) / 2;
        // The extra 2 skips a padding word after the end codes: with sub 0 and 2 segments the
        // arrays start at 14, 20, 24 and 28.
        int ends = sub + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, ranges = deltas + segs * 2;
        for (int s = 0; s < segs; s++)
        {
            int end = U16(f, ends + s * 2), start = U16(f, starts + s * 2);
            int delta = (short)U16(f, deltas + s * 2);
            int rangeAt = ranges + s * 2, range = U16(f, rangeAt);
            for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph;
                if (range == 0) glyph = (cp + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own entry's position: with range 4, the
                    // segment's second character is read at rangeAt + 6.
                    glyph = U16(f, rangeAt + range + (cp - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) set.Add(cp);
            }
        }
        return set;
    }

    private static HashSet<int> Format12(ReadOnlySpan<byte> f, int sub)
    {
        var set = new HashSet<int>();
        uint groups = U32(f, sub + 12);
        for (int g = 0; g < groups; g++)
        {
            int at = sub + 16 + g * 12;
            uint start = U32(f, at), end = U32(f, at + 4), glyph = U32(f, at + 8);
            // Bounding end also guarantees that the uint loop below finishes.
            if (end > 0x10FFFF || end < start) continue;
            for (uint cp = start; cp <= end; cp++)
                if (glyph + (cp - start) != 0) set.Add((int)cp);
        }
        return set;
    }

    private static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
    private static string Tag(ReadOnlySpan<byte> f, int at) => System.Text.Encoding.ASCII.GetString(f.Slice(at, 4));
}
