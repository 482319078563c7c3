/*
 * Shows the session's timeLeft from Update, while a coroutine started in OnEnable and stopped in
 * OnDisable sounds the warning ticks. Both read SessionAssistant.main afresh, so neither holds on
 * to an old session.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The time left as minutes and seconds; from ten seconds before the end a tick sounds every second.</summary>
public sealed class Timer : NumberLabel
{
    public const string WarningSound = "TimeWarrning";
    private Routine? _warning;

    protected override void OnEnable() => _warning = StartCoroutine(Warning());

    protected override void OnDisable()
    {
        StopCoroutine(_warning);
        _warning = null;
    }

    protected override void Update()
    {
        if (SessionAssistant.main is not { } s || label == null) return;
        // Whole seconds change the text; the frames between write nothing.
        int seconds = (int)MathF.Floor(MathF.Max(0, s.timeLeft));
        // The empty-text test writes the label again if it was cleared within the same second.
        if (seconds == _seconds && label.text.Length > 0) return;
        _seconds = seconds;
        label.text = ToTimerFormat(seconds);
    }

    /// <summary>
    /// Update clamps its reading to 0 or more, so -1 matches none and forces the first write.
    /// </summary>
    private int _seconds = -1;

    /// <summary>
    /// 75.5 gives m = 1 and s = 15, so "01:15"; there is no hours part, so 6000 gives "100:00".
    /// </summary>
    public static string ToTimerFormat(float t)
    {
        int m = (int)MathF.Floor(t / 60);
        int s = (int)MathF.Floor(t - m * 60);
        string mm = m.ToString(CultureInfo.InvariantCulture), ss = s.ToString(CultureInfo.InvariantCulture);
        return (mm.Length == 1 ? "0" + mm : mm) + ":" + (ss.Length == 1 ? "0" + ss : ss);
    }

    private IEnumerator Warning()
    {
        yield return null;
        while (SessionAssistant.main is { } s && s.timeLeft > 10) yield return new WaitForSeconds(0.1f);
        // With 10 or less left at the start, the ticks begin right after the first yield.
        while (SessionAssistant.main is { } s && s.timeLeft > 0)
        {
            AudioAssistant.Shot(WarningSound);
            yield return new WaitForSeconds(1);
        }
    }
}
