namespace Engine;

/// <summary>
/// The scenes of one host: the build list, the active scene, the always-loaded scene that holds
/// persistent objects, and the queue of pending loads.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost _host;
    private readonly List<SceneDefinition> _build = new();
    private readonly List<SceneLoad> _queue = new();
    private Scene _active;

    internal SceneManager(EngineHost host)
    {
        _host = host;
        Persistent = new Scene("DontDestroyOnLoad", -1);
        _active = new Scene("Untitled", -1);
    }

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>How many scenes were loaded so far, the first included: the backend frees by it what earlier scenes drew.</summary>
    public int LoadCount { get; private set; }

    /// <summary>The frame in which the active scene was built; 0 before the first.</summary>
    public long ActivatedFrame { get; private set; }

    /// <summary>The always-loaded scene that holds objects marked to survive loads.</summary>
    public Scene Persistent { get; }
    public IReadOnlyList<SceneDefinition> BuildList => _build;
    public int sceneCountInBuildSettings => _build.Count;

    /// <summary>True while a load is queued or waiting for its activation.</summary>
    public bool IsLoading => _queue.Count > 0;

    public Scene GetActiveScene() => _active;

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        _build.Clear();
        _build.AddRange(scenes);
    }

    public int IndexOf(string sceneName) => _build.FindIndex(d => d.Name == sceneName);

    public SceneLoad LoadSceneAsync(string sceneName)
    {
        int index = IndexOf(sceneName);
        if (index < 0)
        {
            _host.Log.Error($"Scene '{sceneName}' couldn't be loaded because it is not in the build list");
            return new SceneLoad(-1, sceneName) { isDone = true, progress = 1 };
        }
        return LoadSceneAsync(index);
    }

    public SceneLoad LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _build.Count)
        {
            _host.Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build list");
            return new SceneLoad(buildIndex, "") { isDone = true, progress = 1 };
        }
        var op = new SceneLoad(buildIndex, _build[buildIndex].Name);
        _queue.Add(op);
        return op;
    }

    /// <summary>A load that activates at the next scene-switch step.</summary>
    public void LoadScene(string sceneName) => LoadSceneAsync(sceneName).Immediate = true;
    public void LoadScene(int buildIndex) => LoadSceneAsync(buildIndex).Immediate = true;

    /// <summary>
    /// Single-mode loads already replace the previous scene; an explicit unload of a scene that is no
    /// longer active completes with the next switch step.
    /// </summary>
    public SceneLoad UnloadSceneAsync(Scene scene)
    {
        var op = new SceneLoad(scene.buildIndex, scene.name) { IsUnload = true };
        if (scene == _active || !scene.isLoaded || scene == Persistent) { op.isDone = true; op.progress = 1; return op; }
        _queue.Add(op);
        return op;
    }

    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.transform.root.gameObject;
        MoveGameObjectToScene(root, Persistent);
    }

    /// <summary>Moves a root object (with its children) into another loaded scene.</summary>
    public void MoveGameObjectToScene(GameObject obj, Scene scene)
    {
        if (obj.transform.parent != null)
        {
            _host.Log.Error($"Only root objects can be moved to another scene ('{obj.name}')");
            return;
        }
        if (obj.Scene == scene) return;
        if (!scene.isLoaded)
        {
            // A scene kept from before a load is gone; an object moved there would run unseen.
            _host.Log.Error($"'{obj.name}' can't be moved to scene '{scene.name}' because it is not loaded");
            return;
        }
        obj.Scene.Roots.Remove(obj);
        scene.Roots.Add(obj);
        obj.transform.SetSceneRecursive(scene);
    }

    internal void AddRoot(GameObject obj, Scene scene)
    {
        if (!scene.isLoaded) scene = _active;
        obj.Scene = scene;
        if (!scene.Roots.Contains(obj)) scene.Roots.Add(obj);
        obj.transform.SetSceneRecursive(scene);
    }

    internal void RemoveRoot(GameObject obj) => obj.Scene.Roots.Remove(obj);

    /// <summary>Every loaded scene, the persistent one last.</summary>
    internal IEnumerable<Scene> Loaded()
    {
        yield return _active;
        yield return Persistent;
    }

    /// <summary>The scene-switch step of the frame: advances the head of the queue.</summary>
    internal void ApplyPending()
    {
        while (_queue.Count > 0)
        {
            var op = _queue[0];
            if (op.IsUnload)
            {
                op.progress = 1;
                op.isDone = true;
                _queue.RemoveAt(0);
                continue;
            }
            if (!op.Loaded)
            {
                op.Loaded = true;
                op.progress = 0.9f;
                if (!op.Immediate) return;
            }
            if (!op.allowSceneActivation) return;
            _queue.RemoveAt(0);
            Activate(op);
            return;
        }
    }

    private void Activate(SceneLoad op)
    {
        var old = _active;
        // An OnDestroy may leave objects behind in the old scene (debris, a farewell sound); they go too,
        // or they would keep running with no scene to be found in.
        for (int pass = 0; pass < 8 && old.Roots.Count > 0; pass++)
            foreach (var root in old.Roots.ToArray()) _host.DestroyImmediate(root);
        if (old.Roots.Count > 0)
            _host.Log.Error($"Scene '{old.name}' kept making objects while it was unloaded; {old.Roots.Count} left behind");
        old.isLoaded = false;
        var def = _build[op.BuildIndex];
        var scene = new Scene(def.Name, op.BuildIndex) { path = def.Path };
        _active = scene;
        ActivatedFrame = _host.Time.frameCount;
        _host.Time.LevelLoadTime = _host.Time.timeAsDouble;
        // After the old scene's farewells, which may stop the time on their way out, and before the new
        // scene wakes, so that what its own objects set at waking stands.
        _host.Time.timeScale = def.TimeScale;
        _host.RenderSettings.Reset();
        _host.BuildScene(def, scene);
        op.progress = 1;
        op.isDone = true;
        RaiseLoaded(scene);
    }

    // Listeners are game code; one that fails must not stop the others or the frame.
    private void RaiseLoaded(Scene scene)
    {
        LoadCount++;
        if (SceneLoaded == null) return;
        foreach (var listener in SceneLoaded.GetInvocationList().Cast<Action<Scene>>())
        {
            try { listener(scene); }
            catch (Exception e) { _host.Log.Error($"A listener of the load of '{scene.name}' failed: {e}"); }
        }
    }

    /// <summary>Builds the first scene of the build list at once, before the first frame.</summary>
    internal void LoadFirst(int buildIndex)
    {
        var def = _build[buildIndex];
        _active = new Scene(def.Name, buildIndex) { path = def.Path };
        _host.Time.timeScale = def.TimeScale;
        _host.BuildScene(def, _active);
        RaiseLoaded(_active);
    }
}
