namespace Engine;

/// <summary>
/// The resources built into the app: texts and bytes under names such as "BGPversion" or
/// "_BrenvikBasic/pp/com.some.app.jpg". Providers are registered at start and asked lazily, once.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<byte[]>> _providers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> _cache = new(StringComparer.Ordinal);

    public void Register(string name, Func<byte[]> provider)
    {
        _providers[name] = provider;
        _cache.Remove(name);
    }

    public void RegisterText(string name, string text) => Register(name, () => System.Text.Encoding.UTF8.GetBytes(text));

    public bool Exists(string name) => _providers.ContainsKey(name);

    public IEnumerable<string> Names => _providers.Keys;

    /// <summary>The bytes of a resource, or null when there is none of that name.</summary>
    public byte[]? LoadBytes(string name)
    {
        if (_cache.TryGetValue(name, out var b)) return b;
        if (!_providers.TryGetValue(name, out var p)) return null;
        return _cache[name] = p();
    }

    /// <summary>The UTF-8 text of a resource, or null when there is none of that name.</summary>
    public string? LoadText(string name)
    {
        var bytes = LoadBytes(name);
        return bytes == null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }
}
