using Engine;

namespace Window.Scenes;

/// <summary>The scenes by name; each builder makes the scene's objects.</summary>
internal static class SceneCatalog
{
    public static readonly IReadOnlyDictionary<string, Action<SceneBuilder>> All = new Dictionary<string, Action<SceneBuilder>>
    {
        ["Text"] = scene => scene.Create<TextSample>("Text"),
        ["Meshes"] = MeshScenes.CubeAndSphere,
        ["Mixed 2D"] = MeshScenes.Mixed2D,
        ["Mesh bench"] = MeshScenes.Bench,
        ["Mesh bench changing"] = MeshScenes.ChangingBench,
    };
}
