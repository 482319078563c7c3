namespace Ovoleta.Games.Pomzap;

/// <summary>A sugar cube: no blast takes it; once it comes to rest on an exit it leaves the board and counts.</summary>
public sealed class SugarChip : ChipKind
{
    protected override string KindTag => "SugarChip";

    protected override void Update()
    {
        var session = SessionAssistant.main;
        if (chip == null || session == null || chip.destroing || chip.move || chip.parentSlot?.slot is not { sugarDropSlot: true }) return;
        chip.destroyable = true;
        session.targetSugarDropsCount--;
        chip.DestroyChip();
    }

    // The cube's routine ends once it is out of sight; the board's removal takes its object.
    public void DestroyChipFunction() => StartCoroutine(CrushAndFlyOff(0.2f, 30, foreground: false, remove: false));
}
