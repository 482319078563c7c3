/*
 * Runs the menu's transitions by chaining coroutine fades of the whole canvas group with tweened
 * slides of a hider panel. At x 0 the hider covers the contents, and one canvas width to the right
 * it uncovers them. Entering fades first and slides second; leaving does the reverse, and each
 * step starts the next from its completion callback.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>
/// The menu over the game when the scene opens: it fades in, its hider panel slides off its contents,
/// and on Play the hider slides back and the menu fades away.
/// </summary>
public sealed class IntroMenu : RotatorHelper
{
    public float fadeDuration = 0.2f;
    public float hidderAnimDuration = 0.5f;
    public UiRect panelHidder = null!;
    public UiRect container = null!;
    public CanvasGroup canvasGroup = null!;

    private float HidderWidth => panelHidder.CanvasRect.width;

    protected override void Awake()
    {
        if (gameObject.GetComponent<Canvas>() is { } canvas) canvas.sortingOrder = 100;
        canvasGroup = gameObject.GetComponent<CanvasGroup>()!;
        panelHidder = transform.Find("PanelHidder")!.gameObject.GetComponent<UiRect>()!;
        container = transform.Find("Container")!.gameObject.GetComponent<UiRect>()!;
    }

    protected override void Start()
    {
        SetHidder(0);
        container.gameObject.SetActive(false);
        StartCoroutine(DoLerpAlpha(canvasGroup, 0, 1, fadeDuration, Uncover(null)));
    }

    public void AnimationIntroToGame(Action? callback)
    {
        // Fades are coroutines and slides are tweens, so both must be stopped. A fade cut short
        // here never reaches its callback.
        StopAllCoroutines();
        Tweens.Kill(panelHidder);
        canvasGroup.alpha = 1;
        container.gameObject.SetActive(true);
        SetHidder(HidderWidth);
        Tweens.To(HidderWidth, 0, hidderAnimDuration, SetHidder, panelHidder).SetEase(Ease.Linear).OnComplete(() =>
        {
            // The contents go off only once the hider covers them, so they are not seen vanishing.
            container.gameObject.SetActive(false);
            StartCoroutine(DoLerpAlpha(canvasGroup, 1, 0, fadeDuration, callback));
        });
    }

    public void AnimationGameToIntro(Action? callback)
    {
        StopAllCoroutines();
        Tweens.Kill(panelHidder);
        canvasGroup.alpha = 0;
        SetHidder(0);
        container.gameObject.SetActive(false);
        StartCoroutine(DoLerpAlpha(canvasGroup, 0, 1, fadeDuration, Uncover(callback)));
    }

    public void DoFade(CanvasGroup group, float from, float to, float time, Action? callback) =>
        StartCoroutine(DoLerpAlpha(group, from, to, time, callback));

    /// <summary>
    /// Only builds the action; the contents are switched on and the slide starts when the fade that
    /// receives it ends.
    /// </summary>
    private Action Uncover(Action? callback) => () =>
    {
        container.gameObject.SetActive(true);
        Tweens.To(0, HidderWidth, hidderAnimDuration, SetHidder, panelHidder).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Reads the width afresh, so the hider ends fully aside even if the canvas was resized
            // during the slide.
            SetHidder(HidderWidth);
            callback?.Invoke();
        });
    };

    private void SetHidder(float x) => panelHidder.anchoredPosition = new Vector2(x, 0);

    public IEnumerator DoLerpAlpha(CanvasGroup group, float from, float to, float time, Action? callback)
    {
        group.alpha = from;
        float timer = 0;
        while (timer <= time)
        {
            timer += Time.deltaTime;
            // The share is capped at 1 because the last step can overshoot: 0.25 of 0.2 seconds
            // counts as 1. A time of 0 jumps straight to the target without dividing by zero.
            group.alpha = from + (to - from) * Math.Min(1, time <= 0 ? 1 : timer / time);
            yield return null;
        }
        group.alpha = to;
        callback?.Invoke();
    }
}
