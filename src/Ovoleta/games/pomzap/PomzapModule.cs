/*
 * Gives the shell the game's entry scene, scene list and static reset through one shared instance,
 * which PomzapScene also uses to add its frame while it builds.
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Pomzap;

/// <summary>Pomzap, the match-three game: one scene.</summary>
public sealed class PomzapModule : GameModule
{
    public static readonly PomzapModule Instance = new();

    private PomzapModule() { }

    public override string EntryScene => PomzapScene.SceneName;
    public override bool StartsAtOnce => true;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new PomzapScene(),
    };

    public override void ResetStatics() => PomzapStatics.Reset();

    protected override bool BannerFirst => true;
}
