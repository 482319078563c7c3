/*
 * Shows and hides the dark overlay through static calls that share one animator, stored by Awake
 * and checked by Live before use.
 */
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The dark overlay behind dialogs, driven by its animator's "Running" parameter.</summary>
public sealed class BlackArea : Component
{
    public static Animator? blackAreaAnimator;

    protected override void Awake()
    {
        // A live animator already stored is kept, so a second overlay does not replace it.
        if (blackAreaAnimator == null || blackAreaAnimator.IsDestroyed) blackAreaAnimator = GetComponent<Animator>();
    }

    protected override void OnEnable() => Hide();

    public static void Show() => Live()?.SetTrigger("Running");

    public static void Hide() => Live()?.SetBool("Running", false);

    private static Animator? Live() => blackAreaAnimator is { IsDestroyed: false } a ? a : null;
}
