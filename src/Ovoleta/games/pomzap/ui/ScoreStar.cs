/*
 * Polls the score at most twice a second and swaps the empty sprite for the full one when
 * StarScores.Threshold is met. OnEnable resets the star to empty; once filled it stays so until
 * the next enable.
 */
using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A star that fills once the score (the session's, or the stored best) reaches its threshold.</summary>
public sealed class ScoreStar : Component
{
    public UiImage? image;
    public float lastUpdate;
    public bool filled;
    public Sprite? fullStar, emptyStar;
    public StarType starType;
    public bool fromCurrentScore = true;

    protected override void Awake() => image = GetComponent<UiImage>();

    protected override void OnEnable()
    {
        lastUpdate = 0;
        filled = false;
        if (image != null) image.sprite = emptyStar;
    }

    protected override void Update()
    {
        // Unscaled time keeps the check running while Time.timeScale is 0.
        if (filled || Time.unscaledTime < lastUpdate + 0.5f) return;
        lastUpdate = Time.unscaledTime;
        int score = fromCurrentScore
            ? SessionAssistant.main?.score ?? 0
            : Settings.GetInt(SessionAssistant.BestScoreKey + (LevelProfile.main?.level ?? 0).ToString(CultureInfo.InvariantCulture));
        // Equality counts: a score of 1000 fills a star that asks for 1000.
        filled = StarScores.Threshold(starType) <= score;
        if (filled && image != null) image.sprite = fullStar;
    }
}
