namespace Engine;

/// <summary>Form fields in the order they were added; sent with standard form encoding.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = new();

    public void AddField(string name, string value) => _fields.Add(new(name, value ?? ""));
    public void AddField(string name, int value) => AddField(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;
    public int Count => _fields.Count;

    /// <summary>The first value of a field, or null.</summary>
    public string? this[string name] => _fields.FirstOrDefault(f => f.Key == name).Value;
}
