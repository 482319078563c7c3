// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>
/// The Nubbet level manager: group cards on gliding pages, then the level tiles of a group with their
/// numbers and stars, in the Nubbet look. A tile starts the game scene (the how-to-play scene first for
/// the very first level).
/// </summary>
public sealed class NubbetLevelManagerScene : SceneDefinition
{
    public const string SceneName = "Nubbet_InApp_Level_Manager";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        LevelSelectionBuilder<NubbetCopy>.Build(scene, NubbetKit.Instance, TapMenuArt<NubbetCopy>.Set);
        // The developer's unlock window.
        if (DeveloperSwitch.On(scene.Host)) scene.Create<TestManager>("TestManager");
    }
}
