using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A component that takes taps on the <see cref="TouchArea"/> of objects, or on areas it reads by where
/// a tap lands: which they are now and through which camera they are read, so that a layout check can
/// find every such button.
/// </summary>
public interface ITouchAreas
{
    /// <summary>The objects whose area a tap would hit now.</summary>
    IEnumerable<Transform> TouchAreas => Array.Empty<Transform>();

    /// <summary>
    /// Areas whose taps are read by where they land, without an object sized to them (a half of the
    /// screen, a box of world units, a collider that a ray meets): on screen now, in GUI pixels from the
    /// top-left, each with a name and the object that takes it.
    /// </summary>
    IEnumerable<(string Name, Rect Area, GameObject Source)> ScreenAreas => Array.Empty<(string, Rect, GameObject)>();

    /// <summary>The camera the taps are read through; null for the main camera.</summary>
    Camera? TouchCamera => null;
}
