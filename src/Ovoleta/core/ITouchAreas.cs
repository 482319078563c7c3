using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A framework component that takes taps on the <see cref="TouchArea"/> of objects: which objects they
/// are now and through which camera they are read, so that a layout check can find every such button.
/// </summary>
public interface ITouchAreas
{
    /// <summary>The objects whose area a tap would hit now.</summary>
    IEnumerable<Transform> TouchAreas { get; }

    /// <summary>The camera the taps are read through; null for the main camera.</summary>
    Camera? TouchCamera => null;

    /// <summary>An area's width and height as multiples of its object's scale: the scale itself for the framework's buttons.</summary>
    System.Numerics.Vector2 AreaSize(Transform area) => System.Numerics.Vector2.One;
}
