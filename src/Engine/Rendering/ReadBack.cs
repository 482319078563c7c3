namespace Engine;

/// <summary>
/// A copy of the pixels of <see cref="Area"/> (pixels from the bottom-left) of a render texture into
/// <see cref="Destination"/> at (<see cref="X"/>, <see cref="Y"/>), also from its bottom-left. The backend
/// carries it out after the frame's passes and applies the destination; the headless host only records it.
/// </summary>
public readonly record struct ReadBack(RenderTexture Source, Texture Destination, Rect Area, int X, int Y);
