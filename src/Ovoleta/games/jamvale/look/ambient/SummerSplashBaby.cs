/*
 * Hides the splash effect at the start, then shows or hides it on the event calls; without an
 * effect nothing happens.
 */
using System.Collections;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Animation events of a summer baby's splash.</summary>
public sealed class SummerSplashBaby : Component
{
    public GameObject? splashEffect;

    protected override void Start() => EventAnimationStop();
    public void EventAnimationStart() => splashEffect?.SetActive(true);
    public void EventAnimationStop() => splashEffect?.SetActive(false);
}
