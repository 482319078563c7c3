/*
 * Offers the shell the game's single scene, which is also its entry, through one shared instance,
 * and empties the static object pools on a reset.
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>The Rotator: one scene.</summary>
public sealed class RotatorModule : GameModule
{
    public static readonly RotatorModule Instance = new();

    private RotatorModule() { }

    public override string EntryScene => RotatorScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new RotatorScene(),
    };

    public override void ResetStatics() => ObjectPoolingManager.ClearPool();
}
