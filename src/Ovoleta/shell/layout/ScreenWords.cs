using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// A text as it was drawn on the screen in the last frame: the words without colour tags, the box their
/// lines fill (GUI pixels from the top-left, turned and clipped as they show) and the height of a letter
/// in screen pixels.
/// </summary>
public readonly record struct ScreenWords(string Text, Rect Area, float Pixels);
