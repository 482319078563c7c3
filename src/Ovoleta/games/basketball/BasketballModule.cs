/*
 * Offers the basketball scene to the shell through one shared instance, naming it as the entry and
 * making a new definition on each Scenes call.
 */
using Engine;
using Ovoleta.Shell;

namespace BasketBallName;

/// <summary>Basketball: one scene.</summary>
public sealed class BasketballModule : GameModule
{
    public static readonly BasketballModule Instance = new();

    private BasketballModule() { }

    public override string EntryScene => BasketballScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new BasketballScene(),
    };
}
