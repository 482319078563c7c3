/*
 * Turns pointer input into the toy's reactions and its throw. Update starts PressReaction once
 * when a press begins, and on release compares the press's start and last heights to decide on
 * Throw. It ignores input until SoundRoutine sets isTouchEnable, and again once a throw has begun.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

// Presses, the reaction to them and the throw.
public sealed partial class Items
{
    protected override void Update()
    {
        if (isThrowStarted || !isTouchEnable) return;
        if (HubPointer.Held(Input))
        {
            var at = HubPointer.Position(Input);
            // Refreshed on every held frame, since the release is judged by the last held
            // position.
            LastMousePos = at;
            if (isPressed) return;
            isPressed = true;
            // A press low on the screen still wakes the toy, but cannot start a throw.
            if (at.Y > Screen.height / 4 && !isMouseDown)
            {
                isMouseDown = true;
                StarVector = at;
            }
            StartCoroutine(PressReaction());
            return;
        }
        if (!isPressed) return;
        isPressed = false;
        if (!isMouseDown) return;
        isMouseDown = false;
        // Only vertical travel counts: from Y 300 to 430 is 130 pixels and throws, up or down
        // alike.
        if (MathF.Abs(LastMousePos.Y - StarVector.Y) <= ThrowPixels) return;
        PauseAnimation();
        StartCoroutine(Throw());
    }

    private IEnumerator PressReaction()
    {
        // Presses during the 0.4 s wait are dropped, not queued.
        if (isAniProgress) yield break;
        isAniProgress = true;
        yield return new WaitForSeconds(ReactionDelay);
        isAniProgress = false;
        if (RotateEgg.isRotation) yield break;
        GetComponent<Animator>()?.SetTrigger("Next");
        if (Time.time > nextPlaySound) PressSound();
        if (noAnimation) yield break;
        var player = GetComponent<Animation>();
        if (player == null || AniName.Count == 0) yield break;
        // With three names, successive presses play 1, 2, 0, 1.
        CurrentAnimation++;
        if (CurrentAnimation < AniName.Count) player.CrossFade(AniName[CurrentAnimation]);
        else
        {
            player.CrossFade(AniName[0]);
            CurrentAnimation = 0;
        }
    }

    /// <summary>
    /// With a ClickSound, audible presses alternate between it and a random clip, which is skipped
    /// when PlaySoundLoop is set.
    /// </summary>
    private void PressSound()
    {
        if (ClickSound != null && !isFlipSound)
        {
            OwnSource().PlayOneShot(ClickSound);
            nextPlaySound = Time.time + ClickSound.length;
            isFlipSound = true;
            return;
        }
        if (ClickSound != null) isFlipSound = false;
        if (Clips.Count > 0 && !PlaySoundLoop) OwnSource().PlayOneShot(Clips[Random.Range(0, Clips.Count)]);
    }

    private IEnumerator Throw()
    {
        isThrowStarted = true;
        if (ThrowSound != null) OwnSource().PlayOneShot(ThrowSound);
        var v = new Vector3(0, 10, 30);
        // Y speed falls from 10 to -40 at 15 per second, so the flight lasts about 3.3 s,
        // whichever way the drag went.
        while (v.Y > -40)
        {
            float dt = Time.deltaTime;
            v.Y -= 15 * dt;
            v.Z += 5 * dt;
            transform.position += v * dt * 8;
            yield return new WaitForSeconds(dt);
        }
    }
}
