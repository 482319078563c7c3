using System.Buffers;

namespace Engine;

// Object lifecycle and lookup.
public sealed partial class EngineHost
{
    /// <summary>A new object in the active scene (or under <paramref name="parent"/>).</summary>
    public GameObject CreateObject(string name, Transform? parent = null, Scene? scene = null)
    {
        var go = new GameObject(this, name, scene ?? parent?.gameObject.Scene ?? Scenes.GetActiveScene());
        if (parent == null) Scenes.AddRoot(go, go.Scene);
        else go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Makes an object from a template, named after it plus "(Clone)"; it wakes when built.</summary>
    public GameObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        GameObject go;
        BeginBatch();
        try
        {
            go = CreateObject(template.Name + "(Clone)", parent);
            template.Build(go);
        }
        finally { EndBatch(); }
        return go;
    }

    /// <summary>While a batch is open, components wait with their Awake until it closes (scene building).</summary>
    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
    {
        if (--_batchDepth > 0) return;
        var pending = _toWake.ToArray();
        _toWake.Clear();
        foreach (var c in pending) TryWake(c);
    }

    internal void BuildScene(SceneDefinition def, Scene scene)
    {
        BeginBatch();
        try { def.Build(new SceneBuilder(this, scene)); }
        catch (Exception e) { Log.Error($"Scene '{def.Name}' failed to build: {e}"); }
        finally { EndBatch(); }
    }

    internal void RegisterComponent(Component c)
    {
        c.Order = ++_order;
        FileComponent(c);
        if (_batchDepth > 0) _toWake.Add(c);
        else TryWake(c);
    }

    private void TryWake(Component c)
    {
        if (c.Awoken || c.Destroyed || !c.gameObject.activeInHierarchy) return;
        c.Awoken = true;
        Call(c, "Awake", c.Awake);
        if (c.Destroyed) return;
        _toStart.Add(c);
        if (c.enabled && c.gameObject.activeInHierarchy) CallEnable(c);
    }

    internal void CallEnable(Component c)
    {
        c.EnabledCalled = true;
        // Called without a delegate (as with OnDisable below): pools switch copies on and off every frame.
        try { c.OnEnable(); }
        catch (Exception e) { Log.Error($"{c.GetType().Name}.OnEnable on '{c.name}' failed: {e}"); }
        if (!c.Started && !_toStart.Contains(c)) _toStart.Add(c);
    }

    internal void CallDisable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        try { c.OnDisable(); }
        catch (Exception e) { Log.Error($"{c.GetType().Name}.OnDisable on '{c.name}' failed: {e}"); }
    }

    internal void OnHierarchyActiveChanged(GameObject root, bool active)
    {
        Visit(root);

        void Visit(GameObject go)
        {
            if (go != root && !go.activeSelf) return;
            // Callbacks may add or remove components and children, so both are walked from copies;
            // the copies are rented, because pools switch objects on and off every frame.
            int componentCount = go.Components.Count;
            var components = ArrayPool<Component>.Shared.Rent(componentCount);
            for (int i = 0; i < componentCount; i++) components[i] = go.Components[i];
            try { VisitComponents(go, components, componentCount); }
            finally { ArrayPool<Component>.Shared.Return(components, clearArray: true); }
            if (!active) Routines.StopAllOn(go);
            int childCount = go.transform.childCount;
            var children = ArrayPool<Transform>.Shared.Rent(childCount);
            for (int i = 0; i < childCount; i++) children[i] = go.transform.Children[i];
            try { for (int i = 0; i < childCount; i++) Visit(children[i].gameObject); }
            finally { ArrayPool<Transform>.Shared.Return(children, clearArray: true); }
        }

        void VisitComponents(GameObject go, Component[] components, int count)
        {
            for (int i = 0; i < count; i++)
            {
                var c = components[i];
                if (c.Destroyed) continue;
                if (active)
                {
                    if (!c.Awoken)
                    {
                        if (_batchDepth > 0) { if (!_toWake.Contains(c)) _toWake.Add(c); }
                        else TryWake(c);
                    }
                    else if (c.enabled) CallEnable(c);
                }
                else if (c.Awoken && c.enabled) CallDisable(c);
            }
        }
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.Destroyed || obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        _toDestroy.Add(obj);
    }

    /// <summary>Removes one component at the end of the frame (at once here: it only stops taking part).</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.Destroyed) return;
        if (component.Awoken && component.enabled && component.gameObject.activeInHierarchy) CallDisable(component);
        MarkDestroyed(component);
        Routines.StopAll(component);
        if (component.Awoken) Call(component, "OnDestroy", component.OnDestroy);
        component.gameObject.RemoveComponent(component);
    }

    /// <summary>Destroys the object and its children now.</summary>
    public void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.Destroyed) return;
        bool wasActive = obj.activeInHierarchy;
        Tear(obj, wasActive);
        if (obj.transform.parent == null) Scenes.RemoveRoot(obj);
        else obj.transform.parent.DetachChild(obj.transform);

        void Tear(GameObject go, bool active)
        {
            bool isActive = active && go.activeSelf;
            foreach (var child in go.transform.Children.ToArray()) Tear(child.gameObject, isActive);
            foreach (var c in go.Components.ToArray())
            {
                if (c.Destroyed) continue;
                if (isActive && c.Awoken && c.enabled) CallDisable(c);
                MarkDestroyed(c);
                Routines.StopAll(c);
                if (c.Awoken) Call(c, "OnDestroy", c.OnDestroy);
            }
            go.Destroyed = true;
        }
    }

    private void CommitDestroys()
    {
        while (_toDestroy.Count > 0)
        {
            var batch = _toDestroy.ToArray();
            _toDestroy.Clear();
            foreach (var go in batch) DestroyImmediate(go);
        }
    }

    // ---- lookup ------------------------------------------------------------------------------------

    /// <summary>Every live object of the loaded scenes, active or not, depth first in scene order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var scene in Scenes.Loaded())
            foreach (var root in scene.Roots.ToArray())
                foreach (var go in Walk(root)) yield return go;

        static IEnumerable<GameObject> Walk(GameObject go)
        {
            if (go.Destroyed) yield break;
            yield return go;
            foreach (var child in go.transform.Children.ToArray())
                foreach (var d in Walk(child.gameObject)) yield return d;
        }
    }

    /// <summary>The first active object of that exact name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var go in AllObjects()) if (go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    /// <summary>Every object of that exact name, active or not.</summary>
    public List<GameObject> FindAll(string name) => AllObjects().Where(go => go.name == name).ToList();

    /// <summary>Every object whose name contains the fragment, active or not.</summary>
    public List<GameObject> FindAllContaining(string fragment) => AllObjects().Where(go => go.name.Contains(fragment, StringComparison.Ordinal)).ToList();

    /// <summary>First active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(go => go.tag == tag && go.activeInHierarchy);

    public List<GameObject> FindGameObjectsWithTag(string tag) => AllObjects().Where(go => go.tag == tag && go.activeInHierarchy).ToList();

    /// <summary>First enabled component of the kind on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _components)
            if (!c.Destroyed && c is T t && (includeInactive || (c.enabled && c.gameObject.activeInHierarchy))) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (!c.Destroyed && c is T t && (includeInactive || (c.enabled && c.gameObject.activeInHierarchy))) list.Add(t);
        return list;
    }

    public int CountObjectsOfType<T>(bool includeInactive = false) where T : class => FindObjectsOfType<T>(includeInactive).Count;
}
