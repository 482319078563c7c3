using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The copy's part of a tap game's "&lt;Name&gt;_InApp_Game": no banner over the glass, the leaving controller
/// and the Back way through the quit controller (the music goes on from the pages before), and with the
/// developer switch the window that makes test popups.
/// </summary>
public static class TapGameSceneParts<TCopy> where TCopy : ITapCopy<TCopy>
{
    /// <summary>The game's own bootstrap names the copy when it wakes; until the scene has one, the scene does.</summary>
    public static void NameCopy() => PrefsCore<TCopy>.SetFileName(TCopy.Profile.MiniGameName);

    public static void Build(SceneBuilder scene)
    {
        NameCopy();
        // The glass fills the view and the popup comes over it: no banner in a level.
        TCopy.Module.AddFrame(scene);
        FrameworkObjects<TCopy>.AddQuitController(scene, TCopy.Kit);
        // The developer's window makes won and lost popups before a level is played.
        if (DeveloperSwitch.On(scene.Host)) TCopy.Kit.AddTestValues(scene.Create("TestValues")).levelCompletedTemplate = TapPopup<TCopy>.Template;
    }
}
