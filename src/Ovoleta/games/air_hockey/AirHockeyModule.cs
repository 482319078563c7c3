using Engine;
using Ovoleta.Shell;

namespace BrenvikAirHockey_InApp;

/// <summary>Air hockey: one scene.</summary>
public sealed class AirHockeyModule : GameModule
{
    public static readonly AirHockeyModule Instance = new();

    private AirHockeyModule() { }

    public override string EntryScene => AirHockeyScene.SceneName;
    public override bool StartsAtOnce => true;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new AirHockeyScene(),
    };

    // The game takes Back, one step through its menus, from the last to the hub.
    protected override bool ShellTakesBack => false;
}
