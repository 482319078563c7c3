using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

public enum StarType { First = 0, Second = 1, Third = 2 }

public static class StarScores
{
    /// <summary>The score a star of that type asks for on the current level; 0 for any other value or no level.</summary>
    public static int Threshold(StarType star) => LevelProfile.main is not { } level ? 0 : star switch
    {
        StarType.First => level.firstStarScore,
        StarType.Second => level.secondStarScore,
        StarType.Third => level.thirdStarScore,
        _ => 0,
    };

    /// <summary>One frame's climb from <paramref name="current"/> towards <paramref name="target"/>, never past it, rounded up.</summary>
    public static float Climb(float current, float target, float rate, float dt)
    {
        float step = rate * dt * (target - current);
        float next = current + step;
        if ((step > 0 && next > target) || (step < 0 && next < target)) next = target;
        return MathF.Ceiling(next);
    }
}

/// <summary>The score, counting up to the session's quickly at first and slowly near it.</summary>
public sealed class ScoreCounter : Component
{
    public UiText? label;
    public float updateSpeed = 1;
    public int target, current;
    private int _shown = int.MinValue;

    protected override void Awake() => label = GetComponent<UiText>();

    protected override void OnEnable() => current = SessionAssistant.main?.score ?? 0;

    protected override void Update()
    {
        target = SessionAssistant.main?.score ?? 0;
        current = (int)StarScores.Climb(current, target, updateSpeed, Time.deltaTime);
        if (label == null || current == _shown) return;
        _shown = current;
        label.text = current.ToString(CultureInfo.InvariantCulture);
    }
}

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
        if (slider != null && max > 0) slider.value = current / max;
    }
}

/// <summary>A star's mark on the score bar, placed along it at the star's share of the third star's score.</summary>
public sealed class ScoreBarNotch : Component
{
    public UiRect? rect;
    public StarType star;

    protected override void Awake() => rect = GetComponent<UiRect>();

    protected override void OnEnable()
    {
        if (rect == null || LevelProfile.main is not { thirdStarScore: > 0 } level) return;
        var parent = rect.transform.parent?.gameObject.GetComponent<UiRect>();
        if (parent == null) return;
        float x = X(StarScores.Threshold(star), level.thirdStarScore, parent.CanvasRect.width, rect.CanvasRect.width);
        rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
    }

    /// <summary>The notch's place from the bar's left edge (its anchors at the left), less half its own width.</summary>
    public static float X(int threshold, int third, float barWidth, float ownWidth) => (float)threshold / third * barWidth - 0.5f * ownWidth;
}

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
        if (filled || Time.unscaledTime < lastUpdate + 0.5f) return;
        lastUpdate = Time.unscaledTime;
        int score = fromCurrentScore
            ? SessionAssistant.main?.score ?? 0
            : Settings.GetInt(SessionAssistant.BestScoreKey + (LevelProfile.main?.level ?? 0).ToString(CultureInfo.InvariantCulture));
        filled = StarScores.Threshold(starType) <= score;
        if (filled && image != null) image.sprite = fullStar;
    }
}
