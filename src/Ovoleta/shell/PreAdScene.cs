using Engine;

namespace Ovoleta.Shell;

/// <summary>The first scene (build index 0): the start-up bridge and its house-ad picture.</summary>
public sealed class PreAdScene : SceneDefinition
{
    public const string SceneName = "PreAd";
    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
    }
}
