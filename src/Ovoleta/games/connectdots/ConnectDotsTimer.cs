/*
 * Counts whole seconds in a coroutine and writes them to a label. StartTimer and Stop do nothing
 * when the timer is already in the wanted state, and Reset chains them to begin again from 0.
 */
using System.Globalization;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The game screen's "Time : mm:ss", counting whole seconds from its last start.</summary>
public sealed class ConnectDotsTimer : Component
{
    public UiText? uiText;
    public int timeInSeconds;
    public bool isRunning;
    private Routine? _wait;

    protected override void Awake()
    {
        uiText ??= GetComponent<UiText>();
        StartTimer();
    }

    protected override void Start() => StartTimer();

    public void StartTimer()
    {
        // Awake and Start both come here; without this guard a second coroutine would run and each
        // second would count twice.
        if (isRunning) return;
        timeInSeconds = 0;
        isRunning = true;
        _wait = StartCoroutine(Wait());
    }

    public void Stop()
    {
        if (!isRunning) return;
        isRunning = false;
        StopCoroutine(_wait);
        _wait = null;
    }

    public void Reset()
    {
        Stop();
        StartTimer();
    }

    private System.Collections.IEnumerator Wait()
    {
        while (isRunning)
        {
            // Written before the wait, so 00:00 shows at once.
            ApplyTime();
            yield return new WaitForSeconds(1);
            timeInSeconds++;
        }
    }

    public void ApplyTime()
    {
        if (uiText == null) return;
        uiText.text = Text(timeInSeconds);
    }

    /// <summary>
    /// 125 seconds give "Time : 02:05"; minutes do not wrap, so 3600 give "60:00".
    /// </summary>
    public static string Text(int seconds) => "Time : " + GetNumberWithZeroFormat(seconds / 60) + ":" + GetNumberWithZeroFormat(seconds % 60);

    public static string GetNumberWithZeroFormat(int n) =>
        n <= 9 ? "0" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);
}
