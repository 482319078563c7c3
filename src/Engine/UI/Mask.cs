namespace Engine;

/// <summary>Children of this element are drawn and hit only inside its rectangle.</summary>
public sealed class Mask : Component { }
