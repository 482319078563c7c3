// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using System.Numerics;
using BrenvikZorbelInAppGameEssentials;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// "Zorbel_InApp_Game", the scene every Zorbel level plays: for now the copy's part of it, the fitted
/// camera over the sky, the leaving controller and the Back way through the quit controller (the music
/// goes on from the pages before). The tap game fills the glass.
/// </summary>
public sealed class ZorbelGameScene : SceneDefinition
{
    public override string Name => ZorbelCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene)
    {
        // The game's own bootstrap names the copy when it wakes; until the scene has one, the scene does.
        GamePrefs.SetFileName(ZorbelCopy.Profile.MiniGameName);
        bool portrait = scene.Host.Screen.height >= scene.Host.Screen.width;
        var reference = portrait ? new Vector2(640, 960) : new Vector2(960, 640);
        FrameworkObjects<ZorbelCopy>.AddMenuCamera(scene, ZorbelKit.Instance, reference / 100f, reference, ZorbelMenuArt.SkyTop, ZorbelMenuArt.SkyBottom);
        scene.Create<Ovoleta.Ads.BrenvikBannerController>("Banner Controller").adPlacement = Ovoleta.Ads.myPlacement.NoBanner;
        FrameworkObjects<ZorbelCopy>.AddLeaving(scene);
        FrameworkObjects<ZorbelCopy>.AddQuitController(scene, ZorbelKit.Instance);
        var glass = scene.Create("Glass");
        glass.transform.localScale = new Vector3(4.6f, 4.6f, 1);
        var r = glass.AddComponent<SpriteRenderer>();
        r.sprite = ZorbelEntryArt.Glass;
        // The glass is where the game is played: no banner and no other screen goes over it.
        glass.AddComponent<Ovoleta.Shell.PlayArea>().size = new Vector2(4.6f);
        // The developer's window makes won and lost popups before a level is played.
        if (DeveloperSwitch.On(scene.Host)) scene.Create<TestValues>("TestValues").levelCompletedTemplate = ZorbelPopup.Template;
    }
}
