/*
 * Describes the game to the shell: one shared instance names MugdarScene as the entry and builds
 * fresh definitions of both scenes on each call to Scenes().
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>Mugdar: its three-dimensional scene and its flat one.</summary>
public sealed class MugdarModule : GameModule
{
    public static readonly MugdarModule Instance = new();

    private MugdarModule() { }

    public override string EntryScene => MugdarScene.SceneName;
    public override bool StartsAtOnce => true;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new MugdarScene(),
        new MugdarFlatScene(),
    };
}
