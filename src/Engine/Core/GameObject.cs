namespace Engine;

/// <summary>
/// A container of components with a name, an active flag, a tag, a layer and a transform. Objects are
/// made through the host (a scene builder, <see cref="EngineHost.CreateObject"/> or a template).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    internal bool Destroyed;
    internal bool PendingDestroy;

    internal GameObject(EngineHost host, string name, Scene scene)
    {
        Host = host;
        this.name = name;
        Scene = scene;
        transform = new Transform(this);
    }

    public EngineHost Host { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }

    /// <summary>The scene the object belongs to; a child always shares its root's scene.</summary>
    public Scene Scene { get; internal set; }
    public GameObject gameObject => this;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed => Destroyed;
    /// <summary>Destroyed, or marked to be destroyed at the end of this frame: whatever still reacts to it in this frame can tell it is leaving.</summary>
    public bool IsBeingDestroyed => Destroyed || PendingDestroy;

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeSelf && !Destroyed && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);

    /// <summary>Switches the object on or off; components below it are enabled, woken or disabled.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || Destroyed) return;
        bool before = activeInHierarchy;
        _activeSelf = value;
        bool after = activeInHierarchy;
        if (before != after) Host.OnHierarchyActiveChanged(this, after);
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches an already made component (for components that need constructor arguments).</summary>
    public Component AddComponent(Component component)
    {
        if (Destroyed) throw new InvalidOperationException($"AddComponent on destroyed object '{name}'");
        component.gameObject = this;
        _components.Add(component);
        Host.RegisterComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (!c.Destroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (!c.Destroyed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>First component of the kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            into.AddRange(go.GetComponents<T>());
            foreach (var child in go.transform.Children) Collect(child.gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the method of that name on every component of this object, with no argument or with
    /// <paramref name="arg"/>. A method returning an enumerator is started as a routine. Nothing is
    /// delivered to an inactive object. A missing receiver is logged as an error when required.
    /// </summary>
    public void SendMessage(string method, object? arg = null, bool requireReceiver = true)
        => Host.Messages.Send(this, method, arg, requireReceiver);

    /// <summary>
    /// As <see cref="SendMessage"/> with a value argument, which reaches the receivers without being
    /// boxed: for messages sent many times a frame (touches).
    /// </summary>
    public void SendValueMessage<T>(string method, T arg, bool requireReceiver = true) where T : struct
        => Host.Messages.SendValue(this, method, arg, requireReceiver);

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public override string ToString() => name;
}
