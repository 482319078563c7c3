using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.App;

/// <summary>
/// The benchmark's scripted taps: the window's platform with the mouse replaced by a list of taps read
/// from a file, one a line as "FRAME X Y" (X and Y shares of the window from its top-left; "#" starts a
/// comment), so that a benchmark can reach a state through the scene's own pages.
/// </summary>
internal sealed class BenchInput(IPlatform inner, IReadOnlyList<BenchInput.Tap> taps) : BenchPlatform(inner)
{
    public readonly record struct Tap(int Frame, float X, float Y);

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
            if (parts.Length != 3
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                || x is < 0 or > 1 || y is < 0 or > 1)
                throw new FormatException($"{path}:{n}: a tap is \"FRAME X Y\" with X and Y from 0 to 1, not '{raw}'");
            taps.Add(new Tap(frame, x, y));
        }
        return taps;
    }

    public override void ReadInput(RawInput into)
    {
        Inner.ReadInput(into);
        _frame++;
        // A tap holds the button for two frames at its point, which stays put until the next tap.
        bool down = false;
        foreach (var t in taps)
        {
            if (_frame < t.Frame) break;
            into.MousePosition = new Vector2(t.X * ScreenWidth, t.Y * ScreenHeight);
            down = _frame <= t.Frame + 1;
        }
        if (_frame < (taps.Count > 0 ? taps[0].Frame : int.MaxValue)) into.MousePosition = new Vector2(-1, -1);
        into.ButtonDown[0] = down;
        into.ButtonPressed[0] = down && !_wasDown;
        into.ButtonReleased[0] = !down && _wasDown;
        _wasDown = down;
    }
}
