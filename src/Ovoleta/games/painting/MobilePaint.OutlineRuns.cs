using System.Runtime.InteropServices;

namespace Pelloq_MobilePaint;

public sealed partial class MobilePaint
{
    /// <summary>
    /// The outline, drawn in a few colours, as each row's runs of one colour. A walk over the outline then
    /// goes from run to run (a row's neighbours and the runs above and below that share a column with it)
    /// instead of from pixel to pixel: a shape across the page is some thousand runs, not half a million pixels.
    /// </summary>
    private sealed class OutlineRunMap
    {
        private int _version = -1;
        private bool _usable;
        private int _width;
        private readonly List<int> _colours = new();
        // Run i: its first column, its colour's place in the palette; a row's runs follow each other from the left.
        private int[] _start = new int[1024];
        private byte[] _colour = new byte[1024];
        private int[] _rowFirst = Array.Empty<int>();
        private int[] _stamp = new int[1024];
        private int _walks;
        private int[] _stack = new int[256];
        private int _runs, _rows;

        /// <summary>The outline's colours, four bytes each, in the order of their bits in a region's key.</summary>
        public byte[] Palette { get; private set; } = Array.Empty<byte>();

        /// <summary>Reads the outline into runs when it changed; false when it has more colours than a key can tell.</summary>
        public bool Read(byte[] mask, int width, int height, int version)
        {
            if (_version == version) return _usable;
            (_version, _width, _rows, _runs, _usable) = (version, width, height, 0, false);
            _colours.Clear();
            if (_rowFirst.Length < height + 1) _rowFirst = new int[height + 1];
            var pixels = MemoryMarshal.Cast<byte, int>(mask.AsSpan(0, width * height * 4));
            for (int y = 0; y < height; y++)
            {
                _rowFirst[y] = _runs;
                var row = pixels.Slice(y * width, width);
                for (int x = 0; x < width;)
                {
                    int c = row[x];
                    int length = row[x..].IndexOfAnyExcept(c);
                    if (length < 0) length = width - x;
                    int place = _colours.IndexOf(c);
                    if (place < 0)
                    {
                        if (_colours.Count == RegionKey.MostColours) return false;
                        place = _colours.Count;
                        _colours.Add(c);
                    }
                    Add(x, (byte)place);
                    x += length;
                }
            }
            _rowFirst[height] = _runs;
            Palette = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_colours)).ToArray();
            if (_stamp.Length < _runs) _stamp = new int[_start.Length];
            Array.Clear(_stamp);
            _walks = 0;
            _usable = true;
            return true;
        }

        private void Add(int start, byte colour)
        {
            if (_runs == _start.Length)
            {
                Array.Resize(ref _start, _runs * 2);
                Array.Resize(ref _colour, _runs * 2);
            }
            (_start[_runs], _colour[_runs]) = (start, colour);
            _runs++;
        }

        private int End(int run, int row) => run + 1 < _rowFirst[row + 1] ? _start[run + 1] : _width;

        /// <summary>
        /// The runs of colours in <paramref name="colours"/> joined to pixel <paramref name="seed"/>, into
        /// <paramref name="region"/>; a seed that is alone is no region.
        /// </summary>
        public void Walk(int seed, ulong colours, Region region)
        {
            int seedRow = seed / _width, seedRun = Find(seedRow, seed % _width);
            if (((colours >> _colour[seedRun]) & 1) == 0) return;
            int walk = ++_walks, top = 0, taken = 0;
            // A run's row travels with it on the stack.
            _stamp[seedRun] = walk;
            Push(seedRun, seedRow);
            while (top > 0)
            {
                int row = _stack[--top], run = _stack[--top];
                int first = _start[run], end = End(run, row);
                region.Add(row * _width + first, end - first);
                taken += end - first;
                if (run > _rowFirst[row]) Visit(run - 1, row);
                if (run + 1 < _rowFirst[row + 1]) Visit(run + 1, row);
                if (row > 0) Across(row - 1, first, end);
                if (row + 1 < _rows) Across(row + 1, first, end);
            }
            if (taken == 1) region.Clear();

            void Across(int row, int first, int end)
            {
                for (int r = Find(row, first); r < _rowFirst[row + 1] && _start[r] < end; r++) Visit(r, row);
            }

            void Visit(int run, int row)
            {
                if (_stamp[run] == walk || ((colours >> _colour[run]) & 1) == 0) return;
                _stamp[run] = walk;
                Push(run, row);
            }

            void Push(int run, int row)
            {
                if (top + 2 > _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
                _stack[top++] = run;
                _stack[top++] = row;
            }
        }

        /// <summary>The run of <paramref name="row"/> that holds column <paramref name="x"/>.</summary>
        private int Find(int row, int x)
        {
            int low = _rowFirst[row], high = _rowFirst[row + 1] - 1;
            while (low < high)
            {
                int mid = (low + high + 1) >>> 1;
                if (_start[mid] <= x) low = mid;
                else high = mid - 1;
            }
            return low;
        }
    }
}
