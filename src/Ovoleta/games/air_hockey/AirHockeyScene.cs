using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Shell;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// "Air Hockey": a portrait scene of menu panels over a night-blue arena and the table seen from above.
/// The scene opens on the main menu; the game's <see cref="Game"/> switches the panels and handles Back.
/// </summary>
public sealed partial class AirHockeyScene : SceneDefinition
{
    public const string SceneName = "Air Hockey";
    /// <summary>Half the view's height in world units; the 640 by 960 layout is 8 by 12 units.</summary>
    public const float ViewHalfHeight = 6;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        _ = AirHockeyArt.Atlas;
        scene.Create<Brenvik_Orientation>(Brenvik_Orientation.ObjectName).orientationType = BGP_OrientationType.Portrait;

        // The table keeps the portrait layout's shape; the bands beside or above and below it, in a window of
        // another shape, are the backdrop's and not the window's black.
        var backdrop = scene.Create<Camera>("Backdrop Camera");
        backdrop.cullingMask = 0;
        backdrop.depth = -10;
        backdrop.backgroundColor = AirHockeyPalette.Backdrop;

        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = ViewHalfHeight;
        cam.backgroundColor = AirHockeyPalette.Backdrop;
        camObject.AddComponent<CameraRatio>();
        if (DeveloperSwitch.On(scene.Host))
        {
            scene.Create<CameraGrid>("Camera Grid");
            scene.Create<DeveloperGoals>("Developer Goals");
        }

        var sounds = scene.Create("Audio Controller");
        sounds.AddComponent<AudioSource>();
        sounds.AddComponent<AudioController>().audioClips = AirHockeySounds.Clips;

        var gameObject = scene.Create("Game");
        var game = gameObject.AddComponent<Game>();

        // The table fills the view and the menus stand in its middle: no banner in this game.
        var leaving = AirHockeyModule.Instance.AddFrame(scene);

        game.gameTable = BuildTable(scene, cam);
        BuildMenus(scene, game);
        AddMusic(scene);

        var direct = scene.Create<ZivUvevazGotoGameDirectly>("Goto Game Directly");
        direct.game = game;
        var (previous, next) = Ovoleta.Hub.GameListControls.Add(scene);
        // The arrows belong to the main menu: over the table they would lie on the players' halves.
        previous.transform.parent!.root.SetParent(game.mainMenu!.transform, worldPositionStays: false);
        _ = next;
    }

    private static void AddMusic(SceneBuilder scene)
    {
        var music = scene.Create("Music");
        var source = music.AddComponent<AudioSource>();
        source.loop = true;
        source.volume = 0.5f;
        var states = music.AddComponent<DisableOnStates>();
        states.disableOnStates = new List<Game.State> { Game.State.GamePaused };
        states.musicClips = AirHockeySounds.Music;
    }
}
