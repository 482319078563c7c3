using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Something a child taps, or a play area, where it lies on screen in GUI pixels from the top-left.
/// <paramref name="Scroll"/> marks a view that is only dragged: what scrolls in it is found on its own,
/// and a button over its edge takes nothing from it but the start of a drag. <paramref name="Source"/> is the
/// object that takes the tap, so that a check can tell a button from the panel it belongs to.
/// </summary>
public readonly record struct ScreenTarget(string Name, Rect Area, bool PlayArea = false, bool Scroll = false, GameObject? Source = null);
