/*
 * Show fires the dialog animator's Running trigger, and once that animation reaches its showing
 * state the game scene's StateWatch calls FadeStars. The coroutine then reads starsNumber, so the
 * count must be set before that moment, and starts one star animator after another with a sound
 * for each. Hide undoes this from any stage, and OnEnable calls it so that the dialog starts
 * closed.
 */
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The level-complete dialog; its show animation brings the won stars in one after another.</summary>
public sealed class WinDialog : Component
{
    public const float StarDelay = 0.5f;

    public TableLevel.StarsNumber starsNumber;
    public AudioClip? starSoundEffect;
    public Animator? winDialogAnimator;
    public Animator? firstStarFading, secondStarFading, thirdStarFading;

    protected override void Awake()
    {
        // Only references that are still null are looked up. The three star names must match the
        // nodes that CdGameScene.Win creates.
        winDialogAnimator ??= GetComponent<Animator>();
        firstStarFading ??= Find("FirstStarFading")?.GetComponent<Animator>();
        secondStarFading ??= Find("SecondStarFading")?.GetComponent<Animator>();
        thirdStarFading ??= Find("ThirdStarFading")?.GetComponent<Animator>();
    }

    protected override void OnEnable() => Hide();

    public void Show() => winDialogAnimator?.SetTrigger("Running");

    public void Hide()
    {
        // Stopped first, because a routine still waiting between two stars would otherwise trigger
        // the next one after the reset below.
        StopAllCoroutines();
        winDialogAnimator?.SetBool("Running", false);
        firstStarFading?.SetBool("Running", false);
        secondStarFading?.SetBool("Running", false);
        thirdStarFading?.SetBool("Running", false);
    }

    /// <summary>The star routine, started by the dialog's show animation.</summary>
    public void FadeStars() => StartCoroutine(Stars());

    private System.Collections.IEnumerator Stars()
    {
        // THREE starts its stars at 0, 0.5 and 1 second, TWO at 0 and 0.5; a value outside the
        // three cases brings in no star.
        switch (starsNumber)
        {
            case TableLevel.StarsNumber.ONE:
                Star(firstStarFading, full: true);
                break;
            case TableLevel.StarsNumber.TWO:
                Star(firstStarFading, full: false);
                yield return new WaitForSeconds(StarDelay);
                Star(secondStarFading, full: true);
                break;
            case TableLevel.StarsNumber.THREE:
                Star(firstStarFading, full: false);
                yield return new WaitForSeconds(StarDelay);
                Star(secondStarFading, full: false);
                yield return new WaitForSeconds(StarDelay);
                Star(thirdStarFading, full: false);
                break;
        }
        yield return null;
    }

    private void Star(Animator? star, bool full)
    {
        if (full) GeneralCanvas.instance?.PlayFull(starSoundEffect);
        else GeneralCanvas.instance?.PlayEffect(starSoundEffect);
        star?.SetTrigger("Running");
    }
}
