/*
 * Writes one heads-up label and keeps it current, the object's name deciding which. Start finds
 * the sources on "Time" and "Killer" and settles which text to write to; Show then rereads those
 * sources every frame. The level number is the exception: Start writes it once and Show has no
 * branch for it.
 */
using System.Globalization;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// One label of the level's heads-up texts, chosen by its object's name: "LevelText" (the global level),
/// "TimeText" (seconds left), "ScoreText" (score and target) or "LivesText" (lives left).
/// </summary>
public sealed class canvasTextManager : Component
{
    public UiText? levelTextToChange;
    public UiText? timeTextToChange;
    public UiText? scoreTextToChange;
    public UiText? livesTextToChange;
    public string levelText = "Level";
    public string timeText = "Time";
    public string scoreText = "Score";
    public string livesText = "Lives:";

    /// <summary>
    /// Either stays null when its object or component is absent, and Show then leaves the labels
    /// that depend on it as they were.
    /// </summary>
    private winlost_script? _time;
    private killer_script? _killer;

    protected override void Start()
    {
        _time = Find("Time")?.GetComponent<winlost_script>();
        _killer = Find("Killer")?.GetComponent<killer_script>();
        var own = GetComponent<UiText>();
        switch (name)
        {
            case "LevelText":
                // A text assigned beforehand wins; the one on this object only fills an empty
                // field.
                levelTextToChange ??= own;
                int g = LevelManager.GetCurrentGroup(Settings), l = LevelManager.GetCurrentLevelInCurrentGroup(Settings);
                if (levelTextToChange != null) levelTextToChange.text = levelText + " " + Number(LevelManager.GetGlobalLevelNumber(Settings, g, l));
                break;
            case "TimeText": timeTextToChange ??= own; break;
            case "ScoreText": scoreTextToChange ??= own; break;
            case "LivesText": livesTextToChange ??= own; break;
        }
        Show();
    }

    protected override void Update() => Show();

    private void Show()
    {
        // With 120 points and a target of 500, the score label reads "Score 120 / 500".
        if (name == "TimeText" && timeTextToChange != null && _time != null)
            timeTextToChange.text = timeText + " " + Number(_time.timeCounter);
        else if (name == "ScoreText" && scoreTextToChange != null && _time != null)
            scoreTextToChange.text = scoreText + " " + Number(_time.counterScore) + " / " + Number(_time.maxLevelScore);
        else if (name == "LivesText" && livesTextToChange != null && _killer != null)
            livesTextToChange.text = livesText + " " + Number(_killer.lives);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
