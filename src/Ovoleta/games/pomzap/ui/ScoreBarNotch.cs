using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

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
