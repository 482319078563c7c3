// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>
/// The Zorbel level manager: group cards on gliding pages, then the level tiles of a group with their
/// numbers and stars, in the Zorbel look. A tile starts the game scene (the how-to-play scene first for
/// the very first level).
/// </summary>
public sealed class ZorbelLevelManagerScene : SceneDefinition
{
    public const string SceneName = "Zorbel_InApp_Level_Manager";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        LevelSelectionBuilder<ZorbelCopy>.Build(scene, ZorbelKit.Instance, TapMenuArt<ZorbelCopy>.Set);
        // The developer's unlock window.
        if (DeveloperSwitch.On(scene.Host)) scene.Create<TestManager>("TestManager");
    }
}
