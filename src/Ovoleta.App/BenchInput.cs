using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.App;

/// <summary>
/// The benchmark's scripted taps: the window's platform with the mouse replaced by a list of taps read
/// from a file, one a line as "FRAME X Y" (X and Y shares of the window from its top-left; "#" starts a
/// comment), so that a benchmark can reach a state through the scene's own pages. A line
/// "FRAME X Y TO-FRAME X2 Y2" is a drag: pressed at the first point, moved evenly to the second by the
/// second frame and let go there.
/// </summary>
internal sealed class BenchInput(IPlatform inner, IReadOnlyList<BenchInput.Tap> taps) : BenchPlatform(inner)
{
    public readonly record struct Tap(int Frame, float X, float Y, int EndFrame, float EndX, float EndY)
    {
        public Tap(int frame, float x, float y) : this(frame, x, y, frame + 1, x, y) { }
    }

    private int _frame;
    private bool _wasDown;

    /// <summary>Reads a script; a line that is not three numbers is an error with its line number.</summary>
    public static IReadOnlyList<Tap> Read(string path)
    {
        var taps = new List<Tap>();
        int n = 0;
        foreach (var raw in File.ReadAllLines(path))
        {
            n++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if ((parts.Length != 3 && parts.Length != 6)
                || !Point(parts, 0, out int frame, out float x, out float y)
                || (parts.Length == 6 && !Point(parts, 3, out _, out _, out _)))
                throw new FormatException($"{path}:{n}: a tap is \"FRAME X Y\" and a drag \"FRAME X Y TO-FRAME X2 Y2\", with X and Y from 0 to 1 and the drag's end after its start, not '{raw}'");
            if (parts.Length == 3) { taps.Add(new Tap(frame, x, y)); continue; }
            Point(parts, 3, out int end, out float x2, out float y2);
            if (end <= frame)
                throw new FormatException($"{path}:{n}: a drag ends after it starts, not '{raw}'");
            taps.Add(new Tap(frame, x, y, end, x2, y2));
        }
        return taps;
    }

    private static bool Point(string[] parts, int at, out int frame, out float x, out float y)
    {
        x = y = 0;
        return int.TryParse(parts[at], NumberStyles.None, CultureInfo.InvariantCulture, out frame)
            && float.TryParse(parts[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out x)
            && float.TryParse(parts[at + 2], NumberStyles.Float, CultureInfo.InvariantCulture, out y)
            && x is >= 0 and <= 1 && y is >= 0 and <= 1;
    }

    public override void ReadInput(RawInput into)
    {
        Inner.ReadInput(into);
        _frame++;
        // A tap holds the button for two frames at its point, which stays put until the next tap; a drag
        // holds it from its start to its end while the point moves along.
        bool down = false;
        foreach (var t in taps)
        {
            if (_frame < t.Frame) break;
            float along = Math.Clamp((_frame - t.Frame) / (float)(t.EndFrame - t.Frame), 0f, 1f);
            into.MousePosition = new Vector2((t.X + (t.EndX - t.X) * along) * ScreenWidth, (t.Y + (t.EndY - t.Y) * along) * ScreenHeight);
            down = _frame <= t.EndFrame;
        }
        if (_frame < (taps.Count > 0 ? taps[0].Frame : int.MaxValue)) into.MousePosition = new Vector2(-1, -1);
        into.ButtonDown[0] = down;
        into.ButtonPressed[0] = down && !_wasDown;
        into.ButtonReleased[0] = !down && _wasDown;
        _wasDown = down;
    }
}
