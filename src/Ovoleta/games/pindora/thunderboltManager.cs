using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The thunderbolt on a box that an eater has caught: a red line from the eater, a zap and a fireball;
/// a box held for more than 3 s is eaten. Switched off until an eater catches the box.
/// </summary>
public sealed class thunderboltManager : Component
{
    public bool objIsActivated;
    public bool noMoreEater;

    /// <summary>Ends the box's thunderbolt for good: the eater is gone.</summary>
    public void EaterDestroyed()
    {
        objIsActivated = false;
        noMoreEater = true;
        if (GetComponent<LineRenderer>() is { } line) line.enabled = false;
    }
}
