/*
 * Plays the mix of a colour bomb with another bomb in two passes over one list of cells. Pattern
 * picks one random cell for each colour present, plants targetBomb there cell by cell, then
 * destroys the planted chips in the same order. It ends with Finish, which gives back the matching
 * count taken by the base class.
 */
using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A colour bomb with another bomb: one bomb of <see cref="targetBomb"/> planted on a chip of each colour, then set off.</summary>
public sealed class ColorMixEffect : BombMixEffect
{
    public Powerup targetBomb;

    protected override bool Ready() => Session.CanIWait();

    protected override IEnumerator Pattern()
    {
        AudioAssistant.Shot("ColorBombCrush");
        var byColour = new List<Slot>[6];
        for (int c = 0; c < 6; c++) byColour[c] = new List<Slot>();
        // Chips already being destroyed, chips without a cell and ids outside 0 to 5 are left out,
        // so the id is a valid index.
        foreach (var simple in Host.FindObjectsOfType<SimpleChip>())
            if (simple.chip is { destroing: false, parentSlot.slot: { } s } c && c.id is >= 0 and < 6) byColour[c.id].Add(s);
        var targets = new List<Slot>();
        for (int c = 0; c < 6; c++)
            if (byColour[c].Count > 0) targets.Add(byColour[c][Random.Range(0, byColour[c].Count)]);
        foreach (var t in targets)
        {
            Board.AddPowerup(t.x, t.y, targetBomb);
            yield return new WaitForSeconds(0.1f);
        }
        yield return new WaitForSeconds(0.3f);
        Session.EventCounter();
        foreach (var t in targets)
        {
            // Cells were remembered, not chips, so whatever chip stands there now is destroyed; an
            // emptied cell is passed over.
            if (!t.IsDestroyed) t.GetChip()?.DestroyChip();
            yield return new WaitForSeconds(0.2f);
        }
        yield return new WaitForSeconds(0.4f);
        Board.JellyCrush(sx, sy);
        yield return Finish(waitForAnimation: false);
    }
}
