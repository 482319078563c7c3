using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// A blocker in a cell. It remembers the session's event count at its birth and at each hit, and takes
/// no second hit from the same board event.
/// </summary>
public abstract class BlockInterface : Component
{
    public Slot? slot;
    public int eventCountBorn;

    public abstract void BlockCrush();

    /// <summary>Whether a match or blast in a neighbouring cell hits it too.</summary>
    public abstract bool CanBeCrushedByNearSlot();

    protected static int EventCount => SessionAssistant.main?.eventCount ?? 0;

    /// <summary>False, and nothing noted, while the event that last hit or made it is still on; else notes this event.</summary>
    protected bool TakeHit()
    {
        if (eventCountBorn == EventCount) return false;
        eventCountBorn = EventCount;
        return true;
    }

    /// <summary>Frees its cell for falling chips again.</summary>
    protected void Release()
    {
        if (slot != null) slot.gravity = true;
        SlotGravity.Reshading();
    }
}
