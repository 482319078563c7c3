/*
 * Fills a heads-up label by polling rather than by events. Start picks the role from the object's
 * name and writes the first text; the level label is then finished, while Update keeps reading the
 * time or score from the WinLostCore component on the "Time" object. That component is cached, and
 * the last shown numbers decide whether a label is rebuilt.
 */
using System.Globalization;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// One heads-up text, chosen by its object's name: "LevelText" (the global level), "TimeText" (seconds left)
/// or "ScoreText" (score and target). A text is written again only when its number changes.
/// </summary>
public abstract class CanvasTextCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public UiText? levelTextToChange;
    public string levelText = "Level";
    public UiText? timeTextToChange;
    public string timeText = "Time";
    public GameObject? counter;
    public UiText? scoreTextToChange;
    public string scoreText = "Score";
    public int playedLevel = 1;

    private WinLostCore<TCopy>? _clock;
    /// <summary>
    /// int.MinValue stands for "nothing shown yet", so the first ordinary reading differs and
    /// replaces the starting text.
    /// </summary>
    private int _shownTime = int.MinValue, _shownScore = int.MinValue, _shownTarget = int.MinValue;

    protected override void Start()
    {
        switch (name)
        {
            case "LevelText" when levelTextToChange != null:
                int g = LevelManagerCore<TCopy>.GetCurrentGroup(Settings), l = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);
                playedLevel = LevelManagerCore<TCopy>.GetGlobalLevelNumber(Settings, g, l);
                levelTextToChange.text = LevelLabel(levelText, playedLevel);
                break;
            case "TimeText" when timeTextToChange != null:
                // Placeholder until Update finds the clock; _shownTime is left alone, so even a
                // real 60 is written again.
                timeTextToChange.text = timeText + " 60";
                counter = Find("Time");
                break;
            case "ScoreText" when scoreTextToChange != null:
                scoreTextToChange.text = scoreText + " 60";
                counter = Find("Time");
                break;
        }
    }

    protected override void Update()
    {
        if (name != "TimeText" && name != "ScoreText") return;
        // Clearing _clock together with a lost counter matters: the ??= below would otherwise keep
        // the component of the destroyed object. While nothing is found, the search repeats on
        // each update.
        if (counter == null || counter.IsDestroyed)
        {
            counter = Find("Time");
            _clock = null;
        }
        _clock ??= counter?.GetComponent<WinLostCore<TCopy>>();
        if (_clock == null) return;
        if (name == "TimeText" && timeTextToChange != null && _clock.timeCounter != _shownTime)
        {
            _shownTime = _clock.timeCounter;
            timeTextToChange.text = TimeLabel(timeText, _shownTime);
        }
        else if (name == "ScoreText" && scoreTextToChange != null && (_clock.counterScore != _shownScore || _clock.maxLevelScore != _shownTarget))
        {
            (_shownScore, _shownTarget) = (_clock.counterScore, _clock.maxLevelScore);
            scoreTextToChange.text = ScoreLabel(scoreText, _shownScore, _shownTarget);
        }
    }

    public static string LevelLabel(string label, int level) => label + " " + level.ToString(CultureInfo.InvariantCulture);
    public static string TimeLabel(string label, int seconds) => label + " " + seconds.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// With "Score", 120 and 500 this gives "Score 120 / 500"; the invariant culture keeps the
    /// digits' format independent of the device's locale.
    /// </summary>
    public static string ScoreLabel(string label, int score, int target)
        => label + " " + score.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);
}
