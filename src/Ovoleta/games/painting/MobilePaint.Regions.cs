using System.Runtime.InteropServices;

namespace Pelloq_MobilePaint;

public sealed partial class MobilePaint
{
    /// <summary>What a walk's region depends on besides the outline and the seed's place: its rule and the colours its test compares.</summary>
    private readonly record struct RegionKey(Rule Rule, Color32 Seed, Color32 Paint, byte Threshold, ulong Colours = 0)
    {
        /// <summary>The most colours an outline may have for its regions to be told by the colours a test lets in.</summary>
        public const int MostColours = 64;

        /// <summary>The outline's colours (of <paramref name="palette"/>, four bytes each) that the test lets in, one bit each.</summary>
        public static RegionKey Passing<T>(T test, byte[] palette) where T : struct, IPixelTest
        {
            ulong colours = 0;
            for (int i = 0; i * 4 < palette.Length; i++)
                if (test.Passes(palette, i * 4)) colours |= 1UL << i;
            return new RegionKey(default, default, default, 0, colours);
        }

        /// <summary>Only what the rule's test reads: a fill's region is the same whatever colour it paints.</summary>
        public static RegionKey Of(Rule rule, Color32 seed, Color32 paint, byte threshold)
        {
            bool readsPaint = rule is Rule.LockExactOrPaint or Rule.LockThresholdOrPaint;
            bool readsThreshold = rule is Rule.Threshold or Rule.LockThreshold or Rule.LockThresholdOrPaint;
            return new RegionKey(rule, seed, readsPaint ? paint : default, readsThreshold ? threshold : (byte)0);
        }
    }

    /// <summary>A walk's region as runs of pixels along rows: each run its first pixel's index and its length.</summary>
    private sealed class Region
    {
        // A run as one long, its first pixel in the high half: sorted, the runs go in order of place.
        private long[] _runs = new long[64];
        private int _count;

        public RegionKey Key;
        public int Version = -1;
        public long LastUse;

        public void Clear() => _count = 0;

        public void Add(int first, int length)
        {
            if (_count == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
            _runs[_count++] = (long)first << 32 | (uint)length;
        }

        public void Sort() => Array.Sort(_runs, 0, _count);

        /// <summary>The first and last row the runs lie in on a canvas of this width (first above last when there are none).</summary>
        public (int First, int Last) Rows(int width)
        {
            int first = int.MaxValue, last = -1;
            for (int i = 0; i < _count; i++)
            {
                int row = (int)(_runs[i] >> 32) / width;
                (first, last) = (Math.Min(first, row), Math.Max(last, row));
            }
            return (first, last);
        }

        /// <summary>Whether pixel <paramref name="at"/> lies in a run (the runs sorted).</summary>
        public bool Contains(int at)
        {
            int low = 0, high = _count - 1;
            while (low <= high)
            {
                int mid = (low + high) >>> 1;
                int first = (int)(_runs[mid] >> 32);
                if (at < first) high = mid - 1;
                else if (at >= first + (int)(uint)_runs[mid]) low = mid + 1;
                else return true;
            }
            return false;
        }

        /// <summary>Every run painted in <paramref name="canvas"/> and marked in <paramref name="seen"/>, where given.</summary>
        public void Lay(byte[]? canvas, Color32 colour, byte[]? seen)
        {
            int packed = Packed(colour);
            for (int i = 0; i < _count; i++) Take(canvas, packed, seen, (int)(_runs[i] >> 32), (int)(uint)_runs[i]);
        }

        /// <summary>One run painted and marked: a mark is a 1 in the first of a pixel's four bytes of the map.</summary>
        public static void Take(byte[]? canvas, int packed, byte[]? seen, int first, int length)
        {
            if (canvas != null) MemoryMarshal.Cast<byte, int>(canvas.AsSpan(first * 4, length * 4)).Fill(packed);
            if (seen != null) MemoryMarshal.Cast<byte, int>(seen.AsSpan(first * 4, length * 4)).Fill(Mark);
        }

        private static readonly int Mark = BitConverter.IsLittleEndian ? 1 : 1 << 24;
    }

    /// <summary>The last few regions walked over the outline, the least recently used given up for a new one.</summary>
    private sealed class RegionCache
    {
        private readonly Region[] _regions = Enumerable.Range(0, 8).Select(_ => new Region()).ToArray();
        private long _uses;

        public Region? Find(RegionKey key, int version, int seed)
        {
            foreach (var region in _regions)
            {
                if (region.Version != version || region.Key != key || !region.Contains(seed)) continue;
                region.LastUse = ++_uses;
                return region;
            }
            return null;
        }

        public Region Fresh(RegionKey key, int version)
        {
            var oldest = _regions[0];
            foreach (var region in _regions)
                if (region.Version != version) { oldest = region; break; }
                else if (region.LastUse < oldest.LastUse) oldest = region;
            (oldest.Key, oldest.Version, oldest.LastUse) = (key, version, ++_uses);
            return oldest;
        }
    }
}
