namespace Engine;

/// <summary>
/// A set of object layers as bits (layer n is bit n), and the project's table of layer names. The table
/// is the project's configuration, shared by every host: the built-in layers are named from the start,
/// a game names its own with <see cref="Define"/> before its scenes use them.
/// </summary>
public struct LayerMask
{
    public const int LayerCount = 32;

    private static readonly string[] _names = new string[LayerCount];
    private static readonly object _gate = new();

    static LayerMask()
    {
        for (int i = 0; i < LayerCount; i++) _names[i] = "";
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    public LayerMask(int value) => this.value = value;

    public int value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Names <paramref name="layer"/> (0..31); a name held by another layer moves to this one. False for a layer out of range or an empty name.</summary>
    public static bool Define(int layer, string name)
    {
        if (layer < 0 || layer >= LayerCount || string.IsNullOrEmpty(name)) return false;
        lock (_gate)
        {
            for (int i = 0; i < LayerCount; i++)
                if (_names[i] == name) _names[i] = "";
            _names[layer] = name;
        }
        return true;
    }

    /// <summary>The layer of that exact name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        lock (_gate)
        {
            for (int i = 0; i < LayerCount; i++)
                if (_names[i] == layerName) return i;
        }
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unnamed layer or one out of range.</summary>
    public static string LayerToName(int layer)
    {
        if (layer < 0 || layer >= LayerCount) return "";
        lock (_gate) return _names[layer];
    }

    /// <summary>The mask of the named layers; names no layer has add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Whether <paramref name="layer"/> is in <paramref name="mask"/>; layers out of range are in none.</summary>
    public static bool Contains(int mask, int layer) => layer >= 0 && layer < LayerCount && (mask & (1 << layer)) != 0;
}
