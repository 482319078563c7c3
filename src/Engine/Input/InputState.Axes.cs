namespace Engine;

public sealed partial class InputState
{
    private VirtualInput[] _map = InputMap.Default();
    private readonly Dictionary<string, VirtualInput> _byName = new(StringComparer.Ordinal);

    /// <summary>The mapping table of virtual axes and buttons; a game may swap rows before it reads them.</summary>
    public IReadOnlyList<VirtualInput> Map => _map;

    /// <summary>Replaces the mapping table; eased values start again from rest.</summary>
    public void SetMap(IEnumerable<VirtualInput> rows)
    {
        _map = rows.ToArray();
        _byName.Clear();
    }

    /// <summary>The eased value of a virtual axis in -1..1 (pointer axes: the motion, unbounded).</summary>
    public float GetAxis(string axisName)
    {
        var row = Row(axisName);
        if (!Enabled) return 0;
        return row.kind == VirtualInputKind.Keys ? Math.Clamp(row.eased + row.fed, -1, 1) : PointerAxis(row);
    }

    /// <summary>The axis without easing: -1, 0 or 1 from the keys, plus what an on-screen control feeds in.</summary>
    public float GetAxisRaw(string axisName)
    {
        var row = Row(axisName);
        if (!Enabled) return 0;
        return row.kind == VirtualInputKind.Keys ? Math.Clamp(KeyTarget(row) + row.fed, -1, 1) : PointerAxis(row);
    }

    public bool GetButton(string buttonName) => Enabled && Held(Row(buttonName));
    public bool GetButtonDown(string buttonName) => Enabled && Edge(Row(buttonName), _now.KeysPressed, _now.ButtonPressed);
    public bool GetButtonUp(string buttonName) => Enabled && Edge(Row(buttonName), _now.KeysReleased, _now.ButtonReleased);

    /// <summary>
    /// Sets the part of an axis that an on-screen control holds (0 when let go); it stays until changed
    /// and adds to what the keys give.
    /// </summary>
    public void FeedAxis(string axisName, float value) => Row(axisName).fed = Math.Clamp(value, -1, 1);

    private VirtualInput Row(string name)
    {
        if (_byName.TryGetValue(name, out var row)) return row;
        foreach (var r in _map)
            if (r.name == name)
            {
                _byName[name] = r;
                return r;
            }
        throw new ArgumentException($"The input \"{name}\" is not in the mapping table", nameof(name));
    }

    private float PointerAxis(VirtualInput row) => (row.kind == VirtualInputKind.MouseX ? mouseDelta.X : mouseDelta.Y) * row.pixelScale;

    private int KeyTarget(VirtualInput row)
    {
        int v = 0;
        foreach (var k in row.positiveKeys) if (_now.KeysDown.Contains(k)) { v++; break; }
        foreach (var k in row.negativeKeys) if (_now.KeysDown.Contains(k)) { v--; break; }
        return v;
    }

    private bool Held(VirtualInput row)
    {
        foreach (var k in row.positiveKeys) if (_now.KeysDown.Contains(k)) return true;
        foreach (var k in row.negativeKeys) if (_now.KeysDown.Contains(k)) return true;
        foreach (var b in row.mouseButtons) if (_now.ButtonDown[b]) return true;
        return false;
    }

    private static bool Edge(VirtualInput row, HashSet<Key> keys, bool[] buttons)
    {
        foreach (var k in row.positiveKeys) if (keys.Contains(k)) return true;
        foreach (var k in row.negativeKeys) if (keys.Contains(k)) return true;
        foreach (var b in row.mouseButtons) if (buttons[b]) return true;
        return false;
    }

    /// <summary>Moves every key axis's eased value toward its keys by one frame of real time.</summary>
    private void EaseAxes(float delta)
    {
        foreach (var row in _map)
        {
            if (row.kind != VirtualInputKind.Keys) continue;
            float target = Enabled ? KeyTarget(row) : 0;
            if (target == 0)
            {
                row.eased = MoveToward(row.eased, 0, row.gravity * delta);
                continue;
            }
            if (row.snap && row.eased * target < 0) row.eased = 0;
            row.eased = MoveToward(row.eased, target, row.sensitivity * delta);
        }
    }

    private static float MoveToward(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;
}
