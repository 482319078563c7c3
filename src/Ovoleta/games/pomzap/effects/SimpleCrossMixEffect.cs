/*
 * Plays the mix of a simple and a cross bomb as four arms, each three cells wide, that grow one
 * step outwards every 0.05 seconds. The base class has set sx and sy and raised the matching count
 * before Pattern runs; Finish lowers it again.
 */
using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A simple and a cross bomb: the row and the column, three cells wide, sweeping outwards.</summary>
public sealed class SimpleCrossMixEffect : BombMixEffect
{
    protected override IEnumerator Pattern()
    {
        GetComponent<Engine.Animation>()?.Play();
        AudioAssistant.Shot("CrossBombCrush");
        yield return new WaitForSeconds(0.3f);
        Board.JellyCrush(sx, sy);
        // Eleven steps reach eleven cells each way, so with sx = 4 the right arm ends at column
        // 15.
        for (int i = 1; i <= 11; i++)
        {
            Crush(sx + i, sy + 1); Crush(sx + i, sy); Crush(sx + i, sy - 1);
            Crush(sx - i, sy + 1); Crush(sx - i, sy); Crush(sx - i, sy - 1);
            Crush(sx - 1, sy + i); Crush(sx, sy + i); Crush(sx + 1, sy + i);
            Crush(sx - 1, sy - i); Crush(sx, sy - i); Crush(sx + 1, sy - i);
            // Only the middle cell of each arm's tip pushes chips, and only where such a cell
            // exists.
            foreach (var (x, y) in new[] { (sx + i, sy), (sx - i, sy), (sx, sy + i), (sx, sy - i) })
                if (Board.GetSlot(x, y) is { } s) AnimationAssistant.main?.Explode(s.center, 3, 10);
            yield return new WaitForSeconds(0.05f);
        }
        yield return new WaitForSeconds(0.1f);
        yield return Finish();
    }
}
