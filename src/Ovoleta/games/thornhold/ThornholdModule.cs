using Engine;
using Ovoleta.Shell;

namespace ThornholdGame;

/// <summary>Thornhold: its menu and its game.</summary>
public sealed class ThornholdModule : GameModule
{
    public static readonly ThornholdModule Instance = new();

    private ThornholdModule() { }

    public override string EntryScene => ThornholdMenuScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new ThornholdMenuScene(),
        new ThornholdGameScene(),
    };

    // The template's loader takes Back to the hub itself: the shell controller must not take it a second time.
    protected override bool ShellTakesBack => false;
}
