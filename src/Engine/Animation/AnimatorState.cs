namespace Engine;

/// <summary>
/// One state of an <see cref="Animator"/>: a name and clips bound to the animator's object or to objects
/// below it by a path of child names ("" is the object itself). A state without clips holds the pose.
/// </summary>
public sealed class AnimatorState(string name, bool loop = false)
{
    private readonly List<(string path, AnimationClip clip)> _bindings = new();

    public string name { get; } = name;
    public bool loop { get; } = loop;
    public IReadOnlyList<(string path, AnimationClip clip)> Bindings => _bindings;

    /// <summary>Seconds until the longest of its clips ends.</summary>
    public float length => _bindings.Count == 0 ? 0 : _bindings.Max(b => b.clip.length);

    /// <summary>Binds a clip to the object at <paramref name="path"/> below the animator's object.</summary>
    public AnimatorState Bind(string path, AnimationClip clip)
    {
        _bindings.Add((path, clip));
        return this;
    }
}
