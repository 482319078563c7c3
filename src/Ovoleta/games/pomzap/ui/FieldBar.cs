/*
 * Each frame compares moves, score and whole seconds with the values last written, and builds a
 * new text only when one of them differs.
 */
using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The board's top bar: the moves or seconds left and the score.</summary>
public sealed class FieldBar : Component
{
    public UiText? label;
    /// <summary>
    /// No real second count is negative, so -1 makes the first update write the label.
    /// </summary>
    private int _moves = -1, _score = -1, _seconds = -1;

    protected override void Update()
    {
        var s = SessionAssistant.main;
        var level = LevelProfile.main;
        if (label == null || s == null || level == null) return;
        // Rounding up keeps zero for a spent clock: 0.1 shows as 0:01, and 64.2 becomes 65, shown
        // as 1:05.
        int seconds = (int)MathF.Ceiling(MathF.Max(0, s.timeLeft));
        if (s.movesCount == _moves && s.score == _score && seconds == _seconds) return;
        (_moves, _score, _seconds) = (s.movesCount, s.score, seconds);
        string left = level.limitation == Limitation.Time
            ? "Time " + (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture)
            : "Moves " + Math.Max(0, s.movesCount).ToString(CultureInfo.InvariantCulture);
        label.text = left + "    Score " + s.score.ToString(CultureInfo.InvariantCulture);
    }
}
