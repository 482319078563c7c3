using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>
/// The Frolla level manager: group cards on gliding pages, then the level tiles of a group with their
/// numbers and stars, in the Frolla look. A tile starts the game scene (the how-to-play scene first for
/// the very first level).
/// </summary>
public sealed class FrollaLevelManagerScene : SceneDefinition
{
    public const string SceneName = "Frolla_InApp_Level_Manager";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        LevelSelectionBuilder<FrollaCopy>.Build(scene, FrollaKit.Instance, TapMenuArt<FrollaCopy>.Set);
        // The developer's unlock window.
        if (DeveloperSwitch.On(scene.Host)) scene.Create<TestManager>("TestManager");
    }
}
