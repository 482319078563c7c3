namespace Engine;

/// <summary>
/// The one mapping table of virtual axes and buttons. Escape (the phone's Back) and Return (which a
/// loader also takes as Back) belong to no row, so a Back press never also works a game's button.
/// </summary>
public static class InputMap
{
    public const string Horizontal = "Horizontal", Vertical = "Vertical", MouseX = "Mouse X", MouseY = "Mouse Y";
    public const string Fire1 = "Fire1", Fire2 = "Fire2", Submit = "Submit", Cancel = "Cancel";

    /// <summary>
    /// A fresh table. The key axes ease like a game-pad stick: 3 units a second toward the held side and
    /// 3 a second back to rest (a third of a second from rest to full), jumping to 0 on a reversal.
    /// </summary>
    public static VirtualInput[] Default() =>
    [
        new(Horizontal) { negativeKeys = [Key.Left, Key.A], positiveKeys = [Key.Right, Key.D] },
        new(Vertical) { negativeKeys = [Key.Down, Key.S], positiveKeys = [Key.Up, Key.W] },
        new(MouseX, VirtualInputKind.MouseX),
        new(MouseY, VirtualInputKind.MouseY),
        new(Fire1) { positiveKeys = [Key.LeftControl], mouseButtons = [0] },
        new(Fire2) { positiveKeys = [Key.LeftAlt], mouseButtons = [1] },
        new(Submit) { positiveKeys = [Key.Space] },
        new(Cancel) { positiveKeys = [Key.Backspace] },
    ];
}
