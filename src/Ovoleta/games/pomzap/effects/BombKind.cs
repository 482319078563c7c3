namespace Ovoleta.Games.Pomzap;

/// <summary>
/// What the three bombs share: the event count of their birth and the sound of their making. Until a
/// bomb's own blast is set, a hit crushes it like an ordinary chip.
/// </summary>
public abstract class BombKind : ChipKind
{
    /// <summary>The session's event count when the bomb was made.</summary>
    public int birth;

    /// <summary>The sound the bomb makes as it appears.</summary>
    protected abstract string CreateSound { get; }

    protected override void Awake()
    {
        base.Awake();
        birth = SessionAssistant.main?.eventCount ?? 0;
        AudioAssistant.Shot(CreateSound);
    }

    public void DestroyChipFunction() => StartCoroutine(CrushAndFlyOff(0.1f, 720, foreground: true, remove: true));
}
