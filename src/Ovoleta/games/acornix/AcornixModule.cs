/*
 * Gives the shell one shared module object, which AcornixScene also uses to add its frame, with
 * that scene as entry.
 */
using Engine;
using Ovoleta.Shell;

namespace Acornix;

/// <summary>Acornix: one scene.</summary>
public sealed class AcornixModule : GameModule
{
    public static readonly AcornixModule Instance = new();

    private AcornixModule() { }

    public override string EntryScene => AcornixScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new AcornixScene(),
    };
}
