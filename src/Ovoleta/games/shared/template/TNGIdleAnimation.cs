/*
 * Runs the object's clips as a chain of coroutines: Start registers the first and idle clips with
 * the Animation player, Intro plays them in turn, then RandomClip waits, plays one extra and
 * starts itself again. Without an Animation component nothing plays. An empty random list ends the
 * chain after the idle clip.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace ThornholdGame;

/// <summary>Plays a first clip, then an idle one, and now and then one of a few random extras.</summary>
public sealed class TNGIdleAnimation : Component
{
    public AnimationClip? firstAnimation, idleAnimation;
    public List<AnimationClip?> randomAnimations = new();
    public Vector2 randomAnimationDelay = new(3, 10);
    public float animationDelay;

    protected override void Start()
    {
        if (GetComponent<Animation>() is { } player)
            foreach (var clip in new[] { firstAnimation, idleAnimation })
                if (clip != null && player.GetClip(clip.name) == null) player.AddClip(clip, clip.name);
        StartCoroutine(Intro());
    }

    private IEnumerator Intro()
    {
        if (GetComponent<Animation>() is { } player)
        {
            if (firstAnimation != null)
            {
                player.Play(firstAnimation.name);
                yield return new WaitForSeconds(firstAnimation.length);
            }
            if (idleAnimation != null) player.Play(idleAnimation.name);
        }
        if (randomAnimations.Count > 0) StartCoroutine(RandomClip());
    }

    private IEnumerator RandomClip()
    {
        if (GetComponent<Animation>() is not { } player) yield break;
        animationDelay = Random.Range(randomAnimationDelay.X, randomAnimationDelay.Y);
        yield return new WaitForSeconds(animationDelay);
        // Checked again after the wait, since the list is public and may have been emptied
        // meanwhile, and no index into an empty list is valid.
        if (randomAnimations.Count == 0) yield break;
        var clip = randomAnimations[Random.Range(0, randomAnimations.Count)];
        // A null entry plays nothing and leads straight to the next random delay.
        if (clip != null)
        {
            if (player.GetClip(clip.name) == null) player.AddClip(clip, clip.name);
            player.Play(clip.name);
            yield return new WaitForSeconds(clip.length);
        }
        StartCoroutine(RandomClip());
    }
}
