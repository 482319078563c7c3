/*
 * Drives two animators, the dialog's own and the black area's, through the parameters On, Off and
 * Running. Show and Hide first look up whichever animator is still missing, so either can be
 * called before the engine has run Start.
 */
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>An animated yes/no dialog over the dark overlay.</summary>
public sealed class ConfirmDialog : Component
{
    public Animator? animator;
    public Animator? blackAreaAnimator;
    /// <summary>The dialog's question, which a failed answer can replace.</summary>
    public UiText? message;

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        blackAreaAnimator ??= Find("BlackArea")?.GetComponent<Animator>();
    }

    public void Show()
    {
        Start();
        blackAreaAnimator?.SetTrigger("Running");
        animator?.SetBool("Off", false);
        animator?.SetTrigger("On");
    }

    public void Hide()
    {
        Start();
        blackAreaAnimator?.SetBool("Running", false);
        animator?.SetBool("On", false);
        animator?.SetTrigger("Off");
    }

    public void ResetAnimationParameters()
    {
        // No lookup is made here, unlike in Show and Hide, so before Start this does nothing
        // unless the animator was assigned.
        if (animator == null) return;
        animator.SetBool("On", false);
        animator.SetBool("Off", false);
    }
}
