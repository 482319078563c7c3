/*
 * Runs one notice at a time through two parallel chains of tweens, one for alpha and one for
 * position. ShowMessage and ShowCountdown set the text and the bar, then both hand over to
 * ShowInfoPopup, which picks the picture and starts the chains. The tween fields hold the stage
 * now running, and isShowing tells a new notice whether there are old stages to remove first.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// A short notice that slides in from the right, drifts left while it is read and leaves to the left,
/// with an optional picture and an optional countdown bar.
/// </summary>
public sealed class InfoPopup : Component
{
    public CanvasGroup? canvasGroup;
    public UiText? text;
    public CanvasGroup? countdown;
    public Transform? countdownProgress;
    public Corvane.Tween? alphaTween, positionTween, countdownTween;
    /// <summary>
    /// True from ShowInfoPopup until the fade-out completes, so it also covers the time the popup
    /// spends fading.
    /// </summary>
    public bool isShowing;
    public GameObject? popuppic;
    public Texture?[] sprites = Array.Empty<Texture?>();
    public PlayerControl? playercontrol;

    /// <summary>
    /// Fields that the scene builder has filled are kept; the others are looked up among the
    /// children. ShowInfoPopup needs canvasGroup to be set, which happens here.
    /// </summary>
    protected override void Start()
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        text ??= gameObject.GetComponentInChildren<UiText>(includeInactive: true);
        countdown ??= transform.Find("Countdown")?.gameObject.GetComponent<CanvasGroup>();
        countdownProgress ??= transform.Find("Countdown/Progress");
        canvasGroup.alpha = 0;
        if (countdown != null) countdown.alpha = 0;
    }

    public void ShowMessage(string message, float duration, float fadeTime, int id)
    {
        popuppic?.SetActive(false);
        if (text != null) text.text = message;
        if (countdown != null) countdown.alpha = 0;
        ShowInfoPopup(duration, fadeTime, id);
    }

    public void ShowCountdown(string message, float duration, float fadeTime, int ID)
    {
        // An old bar tween left running would go on writing the same scale as the new one.
        if (isShowing) Corvaneer.RemoveTween(countdownTween);
        // The picture and the ship's pick-up spin come with the popup itself, once.
        if (text != null) text.text = message;
        if (countdown != null) countdown.alpha = 1;
        if (countdownProgress != null)
        {
            var bar = countdownProgress;
            bar.localScale = Vector3.One;
            // The bar stays full during the fade-in and then empties over the reading time. With a
            // duration of 5 and a fade of 0.5 it shrinks from 0.5 to 5.5 seconds, ending as the
            // fade-out begins.
            countdownTween = Corvaneer.AddTween(() => bar.localScale, s => bar.localScale = s, new Vector3(0, 1, 1), duration)
                .Delay(fadeTime).Ease(Easing.EaseLinear);
        }
        ShowInfoPopup(duration, fadeTime, ID);
    }

    private void ShowPicture(int id)
    {
        if (popuppic == null) return;
        popuppic.SetActive(true);
        // The id is an index into sprites, and ShowInfoPopup passes on only ids from 1 up. An id
        // past the end clears the texture instead of throwing.
        if (popuppic.GetComponent<UiImage>() is { } image) image.texture = id < sprites.Length ? sprites[id] : null;
        playercontrol?.MakePickupSpin();
    }

    public void ShowInfoPopup(float duration, float fadeTime, int ID)
    {
        // Ids below 1 mean a notice without a picture, so the old texture is cleared too.
        if (ID >= 1) ShowPicture(ID);
        else if (popuppic != null)
        {
            popuppic.SetActive(false);
            if (popuppic.GetComponent<UiImage>() is { } image) image.texture = null;
        }
        if (isShowing)
        {
            Corvaneer.RemoveTween(alphaTween);
            Corvaneer.RemoveTween(positionTween);
        }
        isShowing = true;
        var group = canvasGroup!;
        // The completion callback stores the fade-out in the same field, so a later notice removes
        // whichever stage is running. The delay holds the popup at full alpha for the reading
        // time.
        alphaTween = Corvaneer.AddTween(() => group.alpha, a => group.alpha = a, 1f, fadeTime).OnCompleted(() =>
            alphaTween = Corvaneer.AddTween(() => group.alpha, a => group.alpha = a, 0f, fadeTime).Delay(duration)
                .OnCompleted(() => isShowing = false));
        var rect = GetComponent<UiRect>();
        if (rect == null) return;
        float y = rect.anchoredPosition.Y;
        rect.anchoredPosition = new Vector2(200, y);
        Getter<float> x = () => rect.anchoredPosition.X;
        Setter<float> setX = v => rect.anchoredPosition = new Vector2(v, y);
        // X goes from 200 to 30 during the fade-in, drifts to -30 over the reading time and leaves
        // for -200 during the fade-out. These times match the alpha chain, and y keeps the value
        // it had at the call.
        positionTween = Corvaneer.AddTween(x, setX, 30f, fadeTime).Ease(Easing.EaseLinear).OnCompleted(() =>
            positionTween = Corvaneer.AddTween(x, setX, -30f, duration).Ease(Easing.EaseLinear).OnCompleted(() =>
                positionTween = Corvaneer.AddTween(x, setX, -200f, fadeTime).Ease(Easing.EaseLinear)));
    }
}
