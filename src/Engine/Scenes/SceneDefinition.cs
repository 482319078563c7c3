namespace Engine;

/// <summary>
/// A scene authored in code: its exact name and a builder that creates its objects. The build index is
/// the definition's position in the list given to the <see cref="SceneManager"/>.
/// </summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Where the scene belongs in the app's package tree (frame scenes sort by folder).</summary>
    public virtual string Path => "Scenes/" + Name;

    /// <summary>
    /// The game-time scale the scene starts at. Every load sets it, so that a scene left with its time
    /// stopped (a pause, a map, a picture on top) cannot hand the stop on to the next one; a scene that
    /// wants to open frozen says so here or stops the time itself once it has woken.
    /// </summary>
    public virtual float TimeScale => 1f;

    /// <summary>Creates the scene's objects; components wake once the whole scene exists.</summary>
    public abstract void Build(SceneBuilder scene);
}

/// <summary>A definition from a name and a delegate, for tests and placeholder scenes.</summary>
public sealed class DelegateScene(string name, Action<SceneBuilder> build) : SceneDefinition
{
    public override string Name { get; } = name;
    public override void Build(SceneBuilder scene) => build(scene);
}

/// <summary>What a scene's builder works with while the scene is being made.</summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(EngineHost host, Scene scene)
    {
        Host = host;
        Scene = scene;
    }

    public EngineHost Host { get; }
    public Scene Scene { get; }

    /// <summary>A new root object (or a child of <paramref name="parent"/>) in the scene being built.</summary>
    public GameObject Create(string name, Transform? parent = null) => Host.CreateObject(name, parent, Scene);

    /// <summary>A new object with one component, returned for setting its fields.</summary>
    public T Create<T>(string name, Transform? parent = null) where T : Component, new()
        => Create(name, parent).AddComponent<T>();
}
