using System.Globalization;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>The values of one level line: "speed%,time,matches,spin,fade,scale".</summary>
public readonly record struct LevelLine(int Speed, float TimeLimit, int Matches, int Spin, int Fade, int Scale)
{
    /// <summary>
    /// Reads a level line with the invariant culture; fields after the sixth are ignored. A line with fewer
    /// than six fields, a field that is no number, a time that is not a positive finite number or fewer than
    /// one stage is no level: null.
    /// </summary>
    public static LevelLine? Parse(string? line)
    {
        if (string.IsNullOrWhiteSpace(line)) return null;
        var f = line.Split(',');
        if (f.Length < 6) return null;
        var inv = CultureInfo.InvariantCulture;
        if (!int.TryParse(f[0].Trim(), NumberStyles.Integer, inv, out int speed)
            || !float.TryParse(f[1].Trim(), NumberStyles.Float, inv, out float time)
            || !int.TryParse(f[2].Trim(), NumberStyles.Integer, inv, out int matches)
            || !int.TryParse(f[3].Trim(), NumberStyles.Integer, inv, out int spin)
            || !int.TryParse(f[4].Trim(), NumberStyles.Integer, inv, out int fade)
            || !int.TryParse(f[5].Trim(), NumberStyles.Integer, inv, out int scale))
            return null;
        if (!float.IsFinite(time) || time <= 0 || matches < 1) return null;
        return new LevelLine(speed, time, matches, spin, fade, scale);
    }

    public string Format() => string.Join(",", Speed.ToString(CultureInfo.InvariantCulture), TimeLimit.ToString(CultureInfo.InvariantCulture),
        Matches.ToString(CultureInfo.InvariantCulture), Spin.ToString(CultureInfo.InvariantCulture), Fade.ToString(CultureInfo.InvariantCulture), Scale.ToString(CultureInfo.InvariantCulture));
}

/// <summary>
/// The level table: element 0 belongs to no level, element n is level n, one line per level button of the
/// twelve pages. Page by page the coins turn faster, a stage gets less time, levels get more stages (two on
/// the first three pages), the spin modes come in one by one, and fading, then pulsing, join later.
/// </summary>
public static class MugdarLevels
{
    public const int Count = 192;
    /// <summary>The unlock-key prefix, on the controller and every button, that the direct start scans for.</summary>
    public const string KeyPrefix = "mugdar";

    public static readonly IReadOnlyList<string> Lines = Build();

    private static List<string> Build()
    {
        var lines = new List<string>(Count + 1) { "" };
        for (int n = 1; n <= Count; n++) lines.Add(For(n).Format());
        return lines;
    }

    /// <summary>The line of level <paramref name="n"/> (1..192).</summary>
    public static LevelLine For(int n)
    {
        int page = (n - 1) / 16, slot = (n - 1) % 16;
        int speed = 3000 + page * 500 + slot * 20;
        // At least two stages: on level 1 the hint hand finds the coin of stage 1 for the child, so a
        // single stage would be won by the hand; the child's own find of stage 2 is what wins the level.
        int matches = Math.Clamp(1 + (n - 1) / 24, 2, 8);
        // Seconds a stage gets: 12 on the first page, 7 on the last, plus ten to look at the table.
        float perStage = 12f - 5f * (n - 1) / (Count - 1);
        float time = MathF.Round(matches * perStage + 10, 1);
        int spin = n <= 4 ? 0 : 1 + (n - 5) / 6 % 7;
        int fade = n < 33 ? 0 : n >= 97 ? 1 : n % 2;
        int scale = n < 65 ? 0 : n >= 129 ? 1 : (n + 1) / 2 % 2;
        return new LevelLine(speed, time, matches, spin, fade, scale);
    }

    /// <summary>The triangle wave of the fades and pulses: game time folded between 0 and d, rising over d seconds and falling over the next d.</summary>
    public static float Triangle(float time, float d)
    {
        if (d <= 0) return 0;
        float m = time % (2 * d);
        if (m < 0) m += 2 * d;
        return m <= d ? m : 2 * d - m;
    }

    /// <summary>Degrees per frame on each local axis for a spin mode; other modes turn nothing.</summary>
    public static System.Numerics.Vector3 Spin(int mode, float d) => mode switch
    {
        1 => new(0, 0, d),
        2 => new(0, d, 0),
        3 => new(d, 0, 0),
        4 => new(d, 0, d),
        5 => new(d, d, 0),
        6 => new(0, d, d),
        7 => new(d, d, d),
        _ => System.Numerics.Vector3.Zero,
    };
}
