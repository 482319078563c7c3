using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// Hands the catching zone's overlaps to the monster's component on the same object, switched on or not.
/// The engine tells only switched-on components of overlaps, and an eater's component stays off until it
/// is tapped, while its zone must catch boxes from the start.
/// </summary>
public sealed class CatchZone : Component
{
    protected override void OnTriggerEnter(Component other)
    {
        foreach (var catcher in Catchers()) catcher.Caught(other);
    }

    protected override void OnTriggerExit(Component other)
    {
        foreach (var catcher in Catchers()) catcher.Released(other);
    }

    private ICatchingMonster[] Catchers() => gameObject.Components.OfType<ICatchingMonster>().ToArray();
}
