using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// A component the update manager ticks: it registers as it wakes and does its per-frame work in
/// <see cref="UpdateMe"/>, called once per engine frame, active or not, until it is destroyed.
/// </summary>
public abstract class OverridableBehaviour : Component
{
    protected override void Awake() => UpdateManager.AddItem(this);

    /// <summary>The frame's work; nothing in the base.</summary>
    public virtual void UpdateMe() { }
}
