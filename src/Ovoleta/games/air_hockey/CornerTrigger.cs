/*
 * Keeps four static flags, shared by all corners, that say where the puck was last reported. Enter
 * and stay callbacks both go through Mark, which sets the flag matching this corner's type, and
 * the puck's exit clears all four. Colliders without a Puck component on them are ignored.
 */
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>A corner of the table: notes which corner the puck is in.</summary>
public sealed class CornerTrigger : Component
{
    public enum Type { LeftDown = 0, LeftUp = 1, RightDown = 2, RightUp = 3 }

    public Type type;
    public static bool isLeftDownTriggered, isLeftUpTriggered, isRightDownTriggered, isRightUpTriggered;

    public static void DisableAllFlags() => isLeftDownTriggered = isLeftUpTriggered = isRightDownTriggered = isRightUpTriggered = false;

    protected override void OnTriggerEnter2D(Collider2D other) => Mark(other);
    protected override void OnTriggerStay2D(Collider2D other) => Mark(other);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GetComponent<Puck>() != null) DisableAllFlags();
    }

    private void Mark(Collider2D other)
    {
        if (other.GetComponent<Puck>() == null) return;
        // Clearing first leaves at most one flag set, even when the puck reaches a new corner
        // before leaving the old.
        DisableAllFlags();
        switch (type)
        {
            case Type.LeftDown: isLeftDownTriggered = true; break;
            case Type.LeftUp: isLeftUpTriggered = true; break;
            case Type.RightDown: isRightDownTriggered = true; break;
            case Type.RightUp: isRightUpTriggered = true; break;
        }
    }
}
