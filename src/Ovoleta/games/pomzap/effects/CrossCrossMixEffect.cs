using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Two cross bombs: eight rays from the centre, along the row, the column and both diagonals.</summary>
public sealed class CrossCrossMixEffect : BombMixEffect
{
    protected override IEnumerator Pattern()
    {
        GetComponent<Engine.Animation>()?.Play();
        AudioAssistant.Shot("CrossBombCrush");
        yield return new WaitForSeconds(0.3f);
        Board.JellyCrush(sx, sy);
        for (int i = 1; i <= 11; i++)
        {
            Crush(sx + i, sy + i); Crush(sx + i, sy); Crush(sx + i, sy - i); Crush(sx, sy + i);
            Crush(sx, sy - i); Crush(sx - i, sy + i); Crush(sx - i, sy); Crush(sx - i, sy - i);
            yield return new WaitForSeconds(0.05f);
        }
        yield return new WaitForSeconds(0.2f);
        yield return Finish();
    }
}
