/*
 * Extends MenuScreen's Show with the figures of the finished run, taken from
 * GameSpaceRacerManager. Show picks one of two overlapping parts by alpha, starts the delayed
 * counts, then lets the base class fade the screen in. Each count ends by kicking its own label
 * through KickItem.
 */
using System.Globalization;
using System.Numerics;
using Corvane;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The result screen after a crash: it counts up the distance, the record and the credits won, each
/// with a kick, or shows the new-record part when the run set the record.
/// </summary>
public sealed class RestartMenu : MenuScreen
{
    public CanvasGroup? normalScreen, newRecordScreen;
    public UiText? distanceText, oldRecordText, newRecordText, creditScoreText;

    /// <summary>
    /// The base call sets the canvas group and rect that Show and Hide rely on. The paths below
    /// must match the names given in SpaceRacerScreens.Restart; a part that is not found stays null
    /// and is skipped later.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        normalScreen = transform.Find("NormalScreen")?.gameObject.GetComponent<CanvasGroup>();
        newRecordScreen = transform.Find("NewRecordScreen")?.gameObject.GetComponent<CanvasGroup>();
        distanceText = transform.Find("NormalScreen/DistanceMeters")?.gameObject.GetComponent<UiText>();
        oldRecordText = transform.Find("NormalScreen/RecordMeters")?.gameObject.GetComponent<UiText>();
        newRecordText = transform.Find("NewRecordScreen/NewRecordMeters")?.gameObject.GetComponent<UiText>();
        creditScoreText = transform.Find("CreditScore")?.gameObject.GetComponent<UiText>();
    }

    public override void Show(float fade, TransitionDirection direction, Callback? callback)
    {
        // Coming back to this screen, as from the store, keeps the figures already shown instead
        // of counting again.
        if (direction == TransitionDirection.Forward)
        {
            float d = GameSpaceRacerManager.LevelXManager.TotalDistance;
            float r = GameSpaceRacerManager.RecordDistance;
            int c = GameSpaceRacerManager.CreditsThisRace;
            // Distance and record being exactly equal is taken as the sign that this run set the
            // record.
            if (d == r)
            {
                SetAlpha(0, 1);
                CountMeters(newRecordText, r, 0.2f, 0.5f);
                // The record counts from 0.2 to 0.7 seconds, so the credits start just as it ends.
                CountCredits(c, 0.7f);
            }
            else
            {
                SetAlpha(1, 0);
                // The counts overlap: distance runs from 0.2 to 0.7 seconds, record from 0.5 to 1,
                // and credits from 1 to 1.5.
                CountMeters(distanceText, d, 0.2f, 0.3f);
                CountMeters(oldRecordText, r, 0.5f, 0.3f);
                CountCredits(c, 1);
            }
        }
        base.Show(fade, direction, callback);
    }

    private void SetAlpha(float normal, float record)
    {
        if (normalScreen != null) normalScreen.alpha = normal;
        if (newRecordScreen != null) newRecordScreen.alpha = record;
    }

    /// <summary>
    /// The label is reset to "0m" first, so last time's figure does not show during the delay. The
    /// getter returns a constant 0, which makes the count start there whatever the label reads.
    /// </summary>
    private void CountMeters(UiText? text, float to, float delay, float kickTime)
    {
        if (text == null) return;
        text.text = HUD.Meters(0);
        Corvaneer.AddTween(() => 0f, v => text.text = HUD.Meters(v), to, 0.5f).Delay(delay)
            .OnCompleted(() => KickItem(text.transform, 1.5f, kickTime));
    }

    private void CountCredits(int to, float delay)
    {
        var text = creditScoreText;
        if (text == null) return;
        text.text = "+0";
        // Whole-number tweens truncate, so halfway to 25 the value is 12.5 and the label reads
        // "+12".
        Corvaneer.AddTween(() => 0, v => text.text = "+" + v.ToString(CultureInfo.InvariantCulture), to, 0.5f).Delay(delay)
            .OnCompleted(() => KickItem(text.transform, 1.5f, 0.3f));
    }

    /// <summary>Swells the item's scale by <paramref name="amount"/> and settles it back.</summary>
    public void KickItem(Transform item, float amount, float time)
    {
        // The peak is relative to the scale at the call: an item at scale 1 with an amount of 1.5
        // aims for 1.5.
        var s = item.localScale;
        Corvaneer.AddTween(() => item.localScale, v => item.localScale = v, s * amount, time).Ease(Easing.EaseKick);
    }
}
