using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The copy's part of a tap game's "&lt;Name&gt;_InApp_Game": the fitted camera over the sky, the leaving
/// controller and the Back way through the quit controller (the music goes on from the pages before), the
/// glass where the game is played, and with the developer switch the window that makes test popups.
/// </summary>
public static class TapGameSceneParts<TCopy> where TCopy : ITapCopy<TCopy>
{
    public static void Build(SceneBuilder scene)
    {
        // The game's own bootstrap names the copy when it wakes; until the scene has one, the scene does.
        PrefsCore<TCopy>.SetFileName(TCopy.Profile.MiniGameName);
        bool portrait = scene.Host.Screen.height >= scene.Host.Screen.width;
        var reference = portrait ? new Vector2(640, 960) : new Vector2(960, 640);
        FrameworkObjects<TCopy>.AddMenuCamera(scene, TCopy.Kit, reference / 100f, reference, TapMenuArt<TCopy>.SkyTop, TapMenuArt<TCopy>.SkyBottom);
        scene.Create<Ovoleta.Ads.BrenvikBannerController>("Banner Controller").adPlacement = Ovoleta.Ads.myPlacement.NoBanner;
        FrameworkObjects<TCopy>.AddLeaving(scene);
        FrameworkObjects<TCopy>.AddQuitController(scene, TCopy.Kit);
        var glass = scene.Create("Glass");
        glass.transform.localScale = new Vector3(4.6f, 4.6f, 1);
        var r = glass.AddComponent<SpriteRenderer>();
        r.sprite = TapEntryArt<TCopy>.Glass;
        // The glass is where the game is played: no banner and no other screen goes over it.
        glass.AddComponent<Ovoleta.Shell.PlayArea>().size = new Vector2(4.6f);
        // The developer's window makes won and lost popups before a level is played.
        if (DeveloperSwitch.On(scene.Host)) TCopy.Kit.AddTestValues(scene.Create("TestValues")).levelCompletedTemplate = TapPopup<TCopy>.Template;
    }
}
