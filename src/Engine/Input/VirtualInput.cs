namespace Engine;

/// <summary>Where a virtual input takes its value from.</summary>
public enum VirtualInputKind { Keys, MouseX, MouseY }

/// <summary>
/// One row of the input's mapping table: a name the games ask for, the keys (and mouse buttons) that
/// push it negative or positive, and how its eased value follows them.
/// </summary>
public sealed class VirtualInput
{
    public VirtualInput(string name, VirtualInputKind kind = VirtualInputKind.Keys)
    {
        this.name = name;
        this.kind = kind;
    }

    public readonly string name;
    public readonly VirtualInputKind kind;
    public Key[] negativeKeys = [];
    public Key[] positiveKeys = [];
    /// <summary>Mouse buttons that count as the positive side (a button's click).</summary>
    public int[] mouseButtons = [];
    /// <summary>Units per second the eased value moves toward a held side.</summary>
    public float sensitivity = 3;
    /// <summary>Units per second the eased value falls back to 0 once nothing is held.</summary>
    public float gravity = 3;
    /// <summary>Reversing jumps to 0 first instead of gliding through the middle.</summary>
    public bool snap = true;
    /// <summary>Pointer axes: units per pixel of motion.</summary>
    public float pixelScale = 0.1f;

    /// <summary>The value fed in by an on-screen control (a joystick), added to the keys' own.</summary>
    internal float fed;
    internal float eased;

    /// <summary>Every key this row reads, for the check that no two buttons share one.</summary>
    public IEnumerable<Key> Keys => negativeKeys.Concat(positiveKeys);
}
