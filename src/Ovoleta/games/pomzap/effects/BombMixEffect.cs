using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The effect of two bombs swapped together: it sits in the target cell as a chip, waits for a calm
/// board, plays its pattern and removes itself. No blast takes it while it runs.
/// </summary>
public abstract class BombMixEffect : Component
{
    public Chip? chip;
    public bool destroingLock = true;

    public static readonly Dictionary<BombPair, string> data = new();

    public static void Initialize()
    {
        data.Clear();
        data[new BombPair("CrossBomb", "CrossBomb")] = "CrossCrossMixEffect";
        data[new BombPair("SimpleBomb", "SimpleBomb")] = "SimpleSimpleMixEffect";
        data[new BombPair("ColorBomb", "ColorBomb")] = "ColorColorMixEffect";
        data[new BombPair("CrossBomb", "SimpleBomb")] = "SimpleCrossMixEffect";
        data[new BombPair("CrossBomb", "ColorBomb")] = "CrossColorMixEffect";
        data[new BombPair("SimpleBomb", "ColorBomb")] = "SimpleColorMixEffect";
    }

    public static bool ContainsPair(string pa, string pb) => data.ContainsKey(new BombPair(pa, pb));
    public static bool ContainsPair(BombPair pair) => data.ContainsKey(pair);

    public static void Mix(string pa, string pb, SlotForChip slot) => Mix(new BombPair(pa, pb), slot);

    public static void Mix(BombPair pair, SlotForChip slot)
    {
        if (!data.TryGetValue(pair, out var template) || slot.slot == null) return;
        var go = ContentAssistant.main!.GetItem(template, slot.slot.center);
        var c = go.GetComponent<Chip>()!;
        c.position = slot.slot.center;
        slot.slot.SetChip(c);
    }

    public Chip? GetChip() => chip ??= GetComponent<Chip>();

    public void DestroyChipFunction()
    {
        if (destroingLock) return;
        GetChip()?.ParentRemove();
        Destroy(gameObject);
    }

    protected static SessionAssistant Session => SessionAssistant.main!;
    protected static FieldAssistant Board => FieldAssistant.main!;

    protected int sx, sy;

    protected override void Start() => StartCoroutine(Run());

    /// <summary>The effect's own pattern, after the common wait.</summary>
    protected abstract IEnumerator Pattern();

    /// <summary>Whether the board is calm enough for this effect to begin.</summary>
    protected virtual bool Ready() => Session.CanIMatch();

    private IEnumerator Run()
    {
        yield return null;
        while (GetChip()?.parentSlot?.slot == null)
        {
            if (IsDestroyed) yield break;
            yield return null;
        }
        var cell = chip!.parentSlot!.slot!;
        chip.position = cell.center;
        while (!Ready()) yield return null;
        Session.matching++;
        Session.EventCounter();
        (sx, sy) = (cell.x, cell.y);
        yield return Pattern();
    }

    /// <summary>Hits one cell: its blocker, its jelly, and its chip with half a chip's points.</summary>
    protected static void Crush(int x, int y) => Board.SweepCell(x, y);

    /// <summary>The common end: the count given back, the animation played out, the centre hit, the effect gone.</summary>
    protected IEnumerator Finish(bool waitForAnimation = true)
    {
        Session.matching--;
        var anim = GetComponent<Engine.Animation>();
        while (waitForAnimation && anim != null && anim.isPlaying) yield return null;
        Board.BlockCrush(sx, sy, false);
        destroingLock = false;
        DestroyChipFunction();
    }
}
