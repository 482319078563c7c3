namespace Engine.Tests.Fixtures;

/// <summary>Scene lists for tests: named scenes that are empty unless given a builder.</summary>
internal static class Scenes
{
    public static SceneDefinition[] Empty(params string[] names) =>
        names.Select(n => (SceneDefinition)new DelegateScene(n, _ => { })).ToArray();

    public static SceneDefinition One(string name, Action<SceneBuilder> build) => new DelegateScene(name, build);
}
