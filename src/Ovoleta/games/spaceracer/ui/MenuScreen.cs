/*
 * Show and Hide each start an alpha tween and a position tween, after DropTweens has removed the
 * pair from the call before. MenuSystem chains screens through the callback: the next screen's
 * Show runs when the previous one's Hide has ended. A fade of 0 skips the tweens and calls back at
 * once.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

public enum TransitionDirection { Forward = 0, Back = 1 }

/// <summary>
/// A full-screen menu: it fades in while rising 30 units into place and fades out while sinking, on
/// real time, so screens animate while the game is paused. A screen is named by its object.
/// </summary>
public class MenuScreen : Component
{
    public GameObject? defaultUIItem;
    public CanvasGroup? canvasGroup;
    public UiRect? rectXfm;
    public Corvane.Tween? alphaTween;
    public Corvane.Tween? posTween;

    /// <summary>
    /// Both components are added if missing, since Show and Hide use them without a null check.
    /// Alpha 0 keeps the screen unseen until it is shown.
    /// </summary>
    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        rectXfm = GetComponent<UiRect>() ?? AddComponent<UiRect>();
        canvasGroup.alpha = 0;
    }

    public virtual void Show(float fade, TransitionDirection direction, Callback? callback)
    {
        gameObject.SetActive(true);
        // A fade-out still running would otherwise switch the object off after it has just been
        // switched on.
        DropTweens();
        if (fade == 0)
        {
            canvasGroup!.alpha = 1;
            callback?.Invoke();
        }
        else
        {
            var group = canvasGroup!;
            var rect = rectXfm!;
            alphaTween = Corvaneer.AddTween(() => group.alpha, a => group.alpha = a, 1f, fade).UseRealTime(true).OnCompleted(callback);
            rect.anchoredPosition = new Vector2(0, -30);
            posTween = Corvaneer.AddTween(() => rect.anchoredPosition, p => rect.anchoredPosition = p, Vector2.Zero, fade).UseRealTime(true);
        }
        // Moves the selection to this screen's default item, or clears it when there is none.
        if (EventSystem.Current(Host) is { } events) events.selectedGameObject = defaultUIItem;
    }

    public virtual void Hide(float fade, TransitionDirection direction, Callback? callback)
    {
        DropTweens();
        if (fade == 0)
        {
            canvasGroup!.alpha = 0;
            gameObject.SetActive(false);
            callback?.Invoke();
            return;
        }
        var group = canvasGroup!;
        var rect = rectXfm!;
        // The object must stay active until the fade ends, so it is switched off on completion,
        // before the callback brings in the next screen.
        alphaTween = Corvaneer.AddTween(() => group.alpha, a => group.alpha = a, 0f, fade).UseRealTime(true)
            .OnCompleted(() => { gameObject.SetActive(false); callback?.Invoke(); });
        rect.anchoredPosition = Vector2.Zero;
        posTween = Corvaneer.AddTween(() => rect.anchoredPosition, p => rect.anchoredPosition = p, new Vector2(0, -30), fade).UseRealTime(true);
    }

    private void DropTweens()
    {
        Corvaneer.RemoveTween(alphaTween);
        Corvaneer.RemoveTween(posTween);
        alphaTween = posTween = null;
    }
}
