/*
 * Polls GameSpaceRacerManager in every Update for the distance, the record and the continues, and
 * passes them through Set to the labels. Show and Hide both go through Slide, which tweens
 * position and alpha together, while OnNewRecord swells the distance and record labels. Labels
 * assigned before Start are kept and the others are looked up by child name; a label that is still
 * null is skipped.
 */
using System.Globalization;
using System.Numerics;
using Corvane;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>The race's heads-up display: distance, record and continues left; it slides in from the left.</summary>
public sealed class HUD : Component
{
    public CanvasGroup? canvasGroup;
    public UiText? distanceText, recordText, lifesText;

    protected override void Start()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        distanceText ??= transform.Find("DistanceMeters")?.gameObject.GetComponent<UiText>();
        recordText ??= transform.Find("RecordMeters")?.gameObject.GetComponent<UiText>();
        lifesText ??= transform.Find("LifesAmount")?.gameObject.GetComponent<UiText>();
        // The HUD starts invisible and lets taps through; Slide turns both round when Show is
        // called.
        canvasGroup.alpha = 0;
        canvasGroup.blocksRaycasts = false;
    }

    // The texts are rewritten only when their numbers change, so a run makes no garbage here.
    private int _distance = -1, _record = -1, _lives = int.MinValue;

    protected override void Update()
    {
        var manager = GameSpaceRacerManager.instance;
        if (manager == null) return;
        if (distanceText != null && manager.levelXManager != null) Set(distanceText, ref _distance, Ceil(manager.levelXManager.TotalDistance), true);
        if (recordText != null) Set(recordText, ref _record, Ceil(GameSpaceRacerManager.RecordDistance), true);
        if (lifesText != null) Set(lifesText, ref _lives, manager.continueamount, false);
    }

    /// <summary>
    /// Rounds up, so 12.1 reads as 13 and the smallest distance above zero already reads as 1.
    /// </summary>
    private static int Ceil(float d) => (int)MathF.Ceiling(d);

    /// <summary>
    /// The ref parameter is the caller's record of the last number written. Its start value of -1
    /// lies below any real distance, so the first call with 0 still writes "0m".
    /// </summary>
    private static void Set(UiText text, ref int shown, int value, bool meters)
    {
        if (value == shown) return;
        shown = value;
        text.text = value.ToString(CultureInfo.InvariantCulture) + (meters ? "m" : "");
    }

    /// <summary>A distance as the HUD shows it: its ceiling and "m".</summary>
    public static string Meters(float d) => ((int)MathF.Ceiling(d)).ToString(CultureInfo.InvariantCulture) + "m";

    public void Show() => Slide(new Vector2(-80, 0), Vector2.Zero, 1, Easing.EaseOut);

    public void Hide() => Slide(Vector2.Zero, new Vector2(-80, 0), 0, Easing.EaseIn);

    /// <summary>
    /// The position jumps to the given start before it moves, whereas alpha blends on from its
    /// present value. The group is fetched here if Start has not yet set it.
    /// </summary>
    private void Slide(Vector2 from, Vector2 to, float alpha, Easing ease)
    {
        var rect = GetComponent<UiRect>();
        var group = canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        // Only a shown HUD takes taps (its pause button).
        group.blocksRaycasts = alpha > 0;
        if (rect != null)
        {
            rect.anchoredPosition = from;
            Corvaneer.AddTween(() => rect.anchoredPosition, p => rect.anchoredPosition = p, to, 0.5f).Ease(ease);
        }
        Corvaneer.AddTween(() => group.alpha, a => group.alpha = a, alpha, 0.5f).Ease(ease);
    }

    public void OnNewRecord()
    {
        Kick(distanceText, 0);
        Kick(recordText, 0.1f);
    }

    /// <summary>
    /// The target is an absolute scale of 1.5, not a multiple of the present one. OnNewRecord
    /// delays the second label by 0.1 seconds, so the two swell one after the other.
    /// </summary>
    private static void Kick(UiText? text, float delay)
    {
        if (text == null) return;
        var t = text.transform;
        Corvaneer.AddTween(() => t.localScale, s => t.localScale = s, new Vector3(1.5f), 0.5f).Ease(Easing.EaseKick).Delay(delay);
    }
}
