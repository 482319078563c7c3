using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// What every chip kind shares: its chip, and the <see cref="matching"/> flag by which a destroy routine
/// counts itself in the session's busy destroyers, given back when the kind's object goes.
/// </summary>
public abstract class ChipKind : Component
{
    public Chip? chip;
    protected bool mMatching;

    public bool matching
    {
        get => mMatching;
        set
        {
            if (value == mMatching) return;
            mMatching = value;
            if (SessionAssistant.main != null) SessionAssistant.main.matching += value ? 1 : -1;
        }
    }

    /// <summary>The tag this kind gives its chip.</summary>
    protected abstract string KindTag { get; }

    protected override void Awake()
    {
        chip = GetComponent<Chip>();
        if (chip != null) chip.chipType = KindTag;
    }

    protected override void OnDestroy() => matching = false;

    /// <summary>
    /// The common crush: counted as destroying while it crunches for <paramref name="wait"/> seconds, then
    /// out of its cell and off the board (see <see cref="Chip.FlyOff"/>).
    /// </summary>
    protected IEnumerator CrushAndFlyOff(float wait, float spin, bool foreground, bool remove)
    {
        matching = true;
        AudioAssistant.Shot("ChipCrush");
        yield return new WaitForSeconds(wait);
        matching = false;
        chip!.ParentRemove();
        yield return chip.FlyOff(spin, foreground, remove);
    }
}
