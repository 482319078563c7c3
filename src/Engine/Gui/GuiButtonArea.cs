namespace Engine;

/// <summary>One immediate-mode button of a finished GUI pass: who drew it, where it lies on screen and at which depth.</summary>
public readonly record struct GuiButtonArea(Component Owner, Rect Area, int Depth);
