/*
 * Presents the flyer to the shell through one shared instance, the private constructor allowing no
 * other, with its only scene as the entry.
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>The endless flyer: one scene.</summary>
public sealed class EndlessFlyerModule : GameModule
{
    public static readonly EndlessFlyerModule Instance = new();

    private EndlessFlyerModule() { }

    public override string EntryScene => EndlessFlyerScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new EndlessFlyerScene(),
    };
}
