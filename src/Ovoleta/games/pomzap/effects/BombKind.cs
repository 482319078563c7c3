using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// What the three bombs share: the event count of their birth, which keeps the event that made a bomb
/// from setting it off, and the timeline of a blast: bump, leave the cell, wait, blast, give the count
/// back, play out, go.
/// </summary>
public abstract class BombKind : ChipKind
{
    /// <summary>The session's event count when the bomb was made.</summary>
    public int birth;

    protected abstract string CreateSound { get; }
    protected abstract string CrushSound { get; }
    protected abstract string BumpClip { get; }
    /// <summary>Seconds between the trigger and the blast.</summary>
    protected abstract float Fuse { get; }

    protected int sx, sy;

    protected static FieldAssistant Board => FieldAssistant.main!;

    protected override void Awake()
    {
        base.Awake();
        birth = SessionAssistant.main?.eventCount ?? 0;
        AudioAssistant.Shot(CreateSound);
    }

    public void DestroyChipFunction() => StartCoroutine(Going());

    private IEnumerator Going()
    {
        var session = SessionAssistant.main;
        if (chip == null || session == null) yield break;
        if (birth == session.eventCount)
        {
            // Made in this very event: it waits on the board, and its colour is not counted off after all.
            chip.destroing = false;
            if (chip.id is >= 0 and < 6) session.countOfEachTargetCount[chip.id]++;
            yield break;
        }
        matching = true;
        var anim = GetComponent<Engine.Animation>();
        anim?.Play(BumpClip);
        AudioAssistant.Shot(CrushSound);
        if (chip.parentSlot?.slot is { } cell) (sx, sy) = (cell.x, cell.y);
        BeforeLeaving();
        chip.ParentRemove();
        yield return new WaitForSeconds(Fuse);
        Blast();
        yield return new WaitForSeconds(0.1f);
        matching = false;
        while (anim != null && anim.isPlaying) yield return null;
        Destroy(gameObject);
        AfterGone();
    }

    protected virtual void BeforeLeaving() { }

    protected abstract void Blast();

    protected virtual void AfterGone() { }

    protected static void Sweep(int x, int y) => Board.SweepCell(x, y);
}
