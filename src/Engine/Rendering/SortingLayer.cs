namespace Engine;

/// <summary>
/// The project's sorting layers, drawn from the bottom of the list to its top: every renderer sits on one
/// (by default "Default"), and a pass draws layer by layer, then by sorting order within a layer. Each
/// layer keeps the id it was given when added, whatever is inserted around it later; its value is its
/// place counted from "Default" (negative below it). Like the layer names this is project configuration.
/// </summary>
public readonly struct SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly List<(int id, string name)> _layers = new() { (0, DefaultName) };
    private static readonly object _gate = new();
    private static int _nextId = 1;

    private SortingLayer(int id, string name)
    {
        this.id = id;
        this.name = name;
    }

    public int id { get; }
    public string name { get; }
    public int value => GetLayerValueFromID(id);

    /// <summary>The layers from the bottom up.</summary>
    public static SortingLayer[] layers
    {
        get
        {
            lock (_gate) return _layers.Select(l => new SortingLayer(l.id, l.name)).ToArray();
        }
    }

    /// <summary>Adds a layer on top of all the others; a name already there keeps its place. Returns its id.</summary>
    public static int Add(string name) => Insert(int.MaxValue, name);

    /// <summary>
    /// Adds a layer at <paramref name="position"/> from the bottom (clamped to the list), so that a game
    /// can put a background below "Default"; a name already there keeps its place. Returns its id, or -1
    /// for an empty name.
    /// </summary>
    public static int Insert(int position, string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (_gate)
        {
            int known = NameToIDLocked(name);
            if (known >= 0) return known;
            int id = _nextId++;
            _layers.Insert(Math.Clamp(position, 0, _layers.Count), (id, name));
            return id;
        }
    }

    /// <summary>The id of the named layer, or -1 when there is none.</summary>
    public static int NameToID(string name)
    {
        lock (_gate) return NameToIDLocked(name);
    }

    /// <summary>The name of the layer with that id, or "" when there is none.</summary>
    public static string IDToName(int id)
    {
        lock (_gate)
        {
            foreach (var l in _layers)
                if (l.id == id) return l.name;
        }
        return "";
    }

    public static bool IsValid(int id) => IDToName(id).Length > 0;

    /// <summary>The place of the layer counted from "Default" (0), or 0 for an id no layer has.</summary>
    public static int GetLayerValueFromID(int id)
    {
        lock (_gate)
        {
            int place = -1, zero = 0;
            for (int i = 0; i < _layers.Count; i++)
            {
                if (_layers[i].id == id) place = i;
                if (_layers[i].id == 0) zero = i;
            }
            return place < 0 ? 0 : place - zero;
        }
    }

    public static int GetLayerValueFromName(string name) => GetLayerValueFromID(Math.Max(0, NameToID(name)));

    private static int NameToIDLocked(string name)
    {
        foreach (var l in _layers)
            if (l.name == name) return l.id;
        return -1;
    }
}
