/*
 * Indexes the templates of cItems by name on Awake and makes board objects from them on request.
 * The GetItem overloads build on one another, from plain lookup to position to rotation. Templates
 * added to cItems after Awake are not found.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>One template of the catalogue.</summary>
public readonly record struct ContentAssistantItem(ObjectTemplate item, string category);

/// <summary>The catalogue of the board's templates: every board object is made from one by name.</summary>
public sealed class ContentAssistant : Component
{
    public static ContentAssistant? main;

    public List<ContentAssistantItem> cItems = new();
    public readonly Dictionary<string, ObjectTemplate> content = new();
    public GameObject? zObj;

    protected override void Awake()
    {
        main = this;
        content.Clear();
        // Of two items with the same name the later one wins.
        foreach (var i in cItems) content[i.item.Name] = i.item;
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public GameObject GetItem(string key)
    {
        // An unknown key throws and names itself, so a wrong template name stops the caller at
        // once.
        if (!content.TryGetValue(key, out var template)) throw new KeyNotFoundException($"the catalogue has no template \"{key}\"");
        return Host.Instantiate(template);
    }

    public GameObject GetItem(string key, Vector3 position)
    {
        var go = GetItem(key);
        go.transform.position = position;
        zObj = go;
        return go;
    }

    public GameObject GetItem(string key, Vector3 position, Quaternion rotation)
    {
        var go = GetItem(key, position);
        go.transform.rotation = rotation;
        return go;
    }

    /// <summary>
    /// The object is made even if it has no T; the caller then gets null.
    /// </summary>
    public T? GetItem<T>(string key) where T : class => GetItem(key).GetComponent<T>();

    public T? GetItem<T>(string key, Vector3 position) where T : class => GetItem(key, position).GetComponent<T>();
}
