namespace Window.Scenes;

/// <summary>Marks a static scene builder (one SceneBuilder argument) as a scene of the catalog under <see cref="Name"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class StageAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
