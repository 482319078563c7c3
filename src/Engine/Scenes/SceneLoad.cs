namespace Engine;

/// <summary>
/// An asynchronous single-mode scene load. It reaches progress 0.9 one frame after it was asked for;
/// it then activates in the next scene-switch step in which <see cref="allowSceneActivation"/> is true.
/// Loads are served in the order they were asked for.
/// </summary>
public sealed class SceneLoad : IPending
{
    internal SceneLoad(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        SceneName = name;
    }

    public int BuildIndex { get; }
    public string SceneName { get; }
    public bool allowSceneActivation { get; set; } = true;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public int priority { get; set; }
    internal bool Loaded;
    internal bool IsUnload;
    // LoadScene promises the switch at the next step, so it skips the frame spent at 0.9.
    internal bool Immediate;
}
