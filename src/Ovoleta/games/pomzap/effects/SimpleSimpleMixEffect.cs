/*
 * Plays the mix of two simple bombs: the whole disc is crushed in one frame, then the push and the
 * animation follow before Finish.
 */
using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Two simple bombs: a disc of radius three cells around the centre.</summary>
public sealed class SimpleSimpleMixEffect : BombMixEffect
{
    protected override IEnumerator Pattern()
    {
        GetComponent<Engine.Animation>()?.Play();
        AudioAssistant.Shot("BombCrush");
        // Offset (2, 2) lies about 2.83 away and is hit; (3, 1) at about 3.16 is not.
        for (int x = 0; x < FieldAssistant.width; x++)
            for (int y = 0; y < FieldAssistant.height; y++)
                if (MathF.Sqrt((x - sx) * (x - sx) + (y - sy) * (y - sy)) <= 3f) Crush(x, y);
        AnimationAssistant.main?.Explode(transform.position, 5, 30);
        yield return new WaitForSeconds(0.6f);
        yield return Finish();
    }
}
