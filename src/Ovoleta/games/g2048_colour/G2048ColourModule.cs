using Engine;
using Ovoleta.Shell;

namespace Color2048MiniGame;

/// <summary>2048 with coloured gems: one scene, built as 2048's.</summary>
public sealed class G2048ColourModule : GameModule
{
    public static readonly G2048ColourModule Instance = new();

    private G2048ColourModule() { }

    public override string EntryScene => GameColourScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new GameColourScene(),
    };
}
