/*
 * Gathers the scenes that Program can open by name. The dictionary literal holds the hand-listed
 * ones, and Stages adds the marked methods to that same dictionary while the field All is being
 * initialised.
 */
using Engine;

namespace Window.Scenes;

/// <summary>The scenes by name; each builder makes the scene's objects.</summary>
internal static class SceneCatalog
{
    public static readonly IReadOnlyDictionary<string, Action<SceneBuilder>> All = Stages(new Dictionary<string, Action<SceneBuilder>>
    {
        ["Text"] = scene => scene.Create<TextSample>("Text"),
        ["Meshes"] = MeshScenes.CubeAndSphere,
        ["Meshes standing, then retouched"] = MeshScenes.StandingThenRetouched,
        ["Meshes standing, one moving"] = MeshScenes.StandingWithOneMoving,
        ["Mixed 2D"] = MeshScenes.Mixed2D,
        ["Mesh bench"] = MeshScenes.Bench,
        ["Mesh bench changing"] = MeshScenes.ChangingBench,
    });

    /// <summary>Adds every static method marked <see cref="StageAttribute"/>, under its stage's name.</summary>
    private static Dictionary<string, Action<SceneBuilder>> Stages(Dictionary<string, Action<SceneBuilder>> scenes)
    {
        // Non-public methods are searched too, since RenderingStages keeps its builders private. A
        // marked static method must fit Action<SceneBuilder>, or CreateDelegate throws and the
        // catalogue fails to initialise. The indexer overwrites, so a stage named like a listed
        // scene replaces it.
        foreach (var method in typeof(SceneCatalog).Assembly.GetTypes().SelectMany(t => t.GetMethods(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)))
            if (method.GetCustomAttributes(typeof(StageAttribute), false).FirstOrDefault() is StageAttribute stage)
                scenes[stage.Name] = method.CreateDelegate<Action<SceneBuilder>>();
        return scenes;
    }
}
