namespace Engine;

/// <summary>
/// An object template (what an editor would call a prefab): a name and a builder that adds the
/// components, fields and children. Instantiating names the result after the template plus "(Clone)".
/// </summary>
public sealed class ObjectTemplate(string name, Action<GameObject> build)
{
    public string Name { get; } = name;
    public Action<GameObject> Build { get; } = build;
}
