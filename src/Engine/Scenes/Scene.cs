namespace Engine;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    /// <summary>Position in the build list; -1 for the always-loaded scene of persistent objects.</summary>
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; } = true;
    /// <summary>The scene's place in the package tree, from its definition.</summary>
    public string path { get; internal set; } = "";
    public IReadOnlyList<GameObject> GetRootGameObjects() => Roots.ToArray();
    public int rootCount => Roots.Count;
    public override string ToString() => name;
}
