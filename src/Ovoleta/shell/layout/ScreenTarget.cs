using Engine;

namespace Ovoleta.Shell;

/// <summary>Something a child taps, or a play area, where it lies on screen in GUI pixels from the top-left.</summary>
public readonly record struct ScreenTarget(string Name, Rect Area, bool PlayArea = false);
