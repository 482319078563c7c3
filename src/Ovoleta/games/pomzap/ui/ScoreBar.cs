/*
 * Fills a slider with the session's score as a share of the third star's score. OnEnable starts at
 * the score already reached and reads max; each Update then climbs part of the remaining gap.
 */
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The score bar: filled to the third star's score.</summary>
public sealed class ScoreBar : Component
{
    public Slider? slider;
    public float target, current;
    public int max;

    protected override void Awake() => slider = GetComponent<Slider>();

    protected override void OnEnable()
    {
        if (SessionAssistant.main is not { } s) return;
        current = s.score;
        if (LevelProfile.main is { } level) max = level.thirdStarScore;
    }

    protected override void Update()
    {
        target = SessionAssistant.main?.score ?? 0;
        current = StarScores.Climb(current, target, 1 / 3f, Time.deltaTime);
        // A current of 1500 with max 3000 gives 0.5; the max test avoids dividing by zero.
        if (slider != null && max > 0) slider.value = current / max;
    }
}
