using Engine;
using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>
/// "InApp_Entry_Page": the car puzzle's title on its chequered plate over a road where the game's cars
/// drive past, and the Start, Resume and Options buttons; Options shows the sound and music boxes, the
/// volume slider and the way back. Back (or Return) here leaves the game for the hub.
/// </summary>
public sealed class JamvaleEntryPageScene : SceneDefinition
{
    public const string SceneName = JamvaleCopy.EntryPage;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene) => EntryPageBuilder<JamvaleCopy>.Build(scene, JamvaleKit.Instance, JamvaleMenuArt.Entry);
}

/// <summary>
/// "InApp_Level_Manager": a group card per season and one still to come, on gliding pages, then the level
/// tiles of a group as little garages with their numbers and stars. A tile starts "InApp_Jamvale"; the
/// menu music goes on; Back leads to the hub at once.
/// </summary>
public sealed class JamvaleLevelManagerScene : SceneDefinition
{
    public const string SceneName = JamvaleCopy.LevelPages;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        LevelSelectionBuilder<JamvaleCopy>.Build(scene, JamvaleKit.Instance, JamvaleMenuArt.Levels);
        EntryPageBuilder<JamvaleCopy>.AddMusic(scene, JamvaleKit.Instance, JamvaleMenuArt.Entry);
        // The developer's unlock window.
        if (DeveloperSwitch.On(scene.Host)) scene.Create<TestManager>("TestManager");
    }
}
