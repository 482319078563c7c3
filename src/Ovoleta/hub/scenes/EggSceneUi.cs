/*
 * Builds the flat layer of the egg scene and ties it to the 3D world. Build needs a finished
 * EggSceneWorld, because it hands the world's egg, covers, halves, inner egg, effects and camera
 * to the ScretchProgress controller that it returns. The buttons are made first, since the
 * controller keeps references to the two rotate buttons and to the component that starts the
 * shake. AddServices is a separate step that takes nothing from Build: it adds the slicer, the
 * game list, the music and the sounds.
 */
using System.Numerics;
using AudioController = Brenvik15Puzzle.AudioController;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Hub;

/// <summary>
/// The egg scene's canvas and controller: the progress bar that carries the scene's controller, the
/// floating stage texts, the two rotate buttons that pulse part way, the shake and stop buttons, the
/// magic wand, the way home and the four tutorials; and beside them the egg list, the slicer, the
/// music and the sound controller with its "magic" sounds.
/// </summary>
internal static class EggSceneUi
{
    /// <summary>
    /// The words for the three stages. Build adds them to the controller's lists of the same names,
    /// so a word added here reaches the controller with no other change.
    /// </summary>
    public static readonly string[] Stage1 = { "Yummy!", "Chocolate!", "Hooray!" };
    public static readonly string[] Stage2 = { "Crack!", "Wow!", "Look inside!" };
    public static readonly string[] Stage3 = { "A new toy!", "Surprise!", "Ta-da!" };

    public static ScretchProgress Build(SceneBuilder scene, EggSceneWorld world)
    {
        var canvas = HubUi.Canvas(scene, "Egg UI", order: 10);

        var bar = Node(canvas, "Progress");
        Fixed(bar, new Vector2(0.5f, 1), new Vector2(540, 60), new Vector2(0, -70));
        var progress = bar.AddComponent<ProgressBar>();
        progress.color = Color.Rgb(255, 255, 255, 200);
        progress.fillColor = HubPalette.Gold;
        bar.AddComponent<AudioSource>();
        // The controller shares the bar's object with the ProgressBar and the AudioSource. None of
        // the assignments further down hands it either of them, so moving it to another object
        // would part it from both.
        var controller = bar.AddComponent<ScretchProgress>();

        var stage = Node(canvas, "Stage Text");
        Fixed(stage, new Vector2(0.5f, 0.62f), new Vector2(900, 160));
        var floating = stage.AddComponent<FloatingText>();
        floating.color = HubPalette.Lemon;
        floating.fontSize = 96;
        stage.AddComponent<HoldWhileTutorial>();

        // Offsets count from the anchor corner, so the right button mirrors the left one with a
        // negative x.
        var left = PulseButton(canvas, "Rotate Left", new Vector2(0, 0), new Vector2(110, 110), HubIcons.TurnLeft, world.Egg, isLeft: true);
        var right = PulseButton(canvas, "Rotate Right", new Vector2(1, 0), new Vector2(-110, 110), HubIcons.TurnRight, world.Egg, isLeft: false);

        var shake = HubUi.RoundButton(canvas, "Shake", new Vector2(0.5f, 0), 150, new Vector2(0, 100), HubPalette.Sky, HubIcons.Shake);
        var stop = HubUi.RoundButton(canvas, "Stop Shake", new Vector2(0.5f, 0), 150, new Vector2(0, 100), HubPalette.Cherry, HubIcons.Stop);
        // Both buttons must exist before this call, because each ShakeButton is given the pair.
        // The start button's component is kept for the controller's SB field; the stop button's is
        // not needed again.
        var start = ShakeButtonOn(shake, shake, stop, world, isStart: true);
        ShakeButtonOn(stop, shake, stop, world, isStart: false);
        // Stop has the same anchor, size and offset as Shake and would cover it, so the scene
        // opens with Stop hidden.
        stop.SetActive(false);

        var wand = HubUi.RoundButton(canvas, "Magic Wand", new Vector2(1, 0.5f), 130, new Vector2(-100, 0), HubPalette.Grape, HubIcons.Wand);
        wand.AddComponent<AudioSource>();
        var blow = wand.AddComponent<BlowParticalneam>();
        blow.Partical = HubEffects.Template("Wand Sparkles", go => HubEffects.GoldBurst(go, 30, 30));
        blow.SpawnPoint = world.Egg;
        blow.Clip = HubSounds.Get("magic2");
        wand.GetComponent<Button>()!.onClick.Add(blow.BlowPartical);

        // Leaves by loading the hub page directly, not through the BrenvikLoadLevel on the world's
        // camera.
        HubUi.RoundButton(canvas, "Home", new Vector2(0, 1), 120, new Vector2(90, -90), HubPalette.Tangerine, HubIcons.Home,
            () => scene.Host.Scenes.LoadScene(ScretchProgress.HubPageName));

        controller.sT1 = world.Cover1;
        controller.sT2 = world.Cover2;
        controller.partical = world.Twinkle;
        controller.egg = world.Egg;
        controller.ObjectPulseButtonL = left;
        controller.ObjectPulseButtonR = right;
        controller.ParticalWhentheChoclate = world.ChocolateBurst;
        controller.Stage1.AddRange(Stage1);
        controller.Stage2.AddRange(Stage2);
        controller.Stage3.AddRange(Stage3);
        controller.ClipStep1 = HubSounds.Get("tada");
        controller.ClipStep2 = HubSounds.Get("crack");
        controller.floatingScore = floating;
        controller.Ovoleta = world.Inner;
        // Despite their names, innerP1 and innerP2 get the halves of the outer chocolate egg. The
        // small egg inside goes to the Ovoleta field.
        controller.innerP1 = world.TopHalf;
        controller.innerP2 = world.BottomHalf;
        controller.SB = start;
        controller.MainCamera = world.Camera;
        controller.CameraZoomValue = 22;
        controller.Tutorial1 = HubUi.Tutorial(canvas, "Tutorial1", "Rub the shiny paper off the egg!", new Vector2(0.58f, 0.45f), new Vector2(-160, 60));
        controller.Tutorial2 = HubUi.Tutorial(canvas, "Tutorial2", "Swipe down the egg, or tap it,\nto crack it open!", new Vector2(0.56f, 0.6f), new Vector2(0, -240));
        controller.Tutorial3 = HubUi.Tutorial(canvas, "Tutorial3", "Tap the little egg!", new Vector2(0.56f, 0.45f), new Vector2(0, -40));
        controller.Tutorial4 = HubUi.Tutorial(canvas, "Tutorial4", "Touch your new toy!\nSwipe up to throw it.", new Vector2(0.56f, 0.3f), new Vector2(0, 220));

        // The value has to be exactly "1"; a missing switch or any other text leaves the panel
        // out.
        if (scene.Host.App.ConfigValue(DeveloperKey) == "1") scene.Create<PealAll>("Developer Panel");
        return controller;
    }

    /// <summary>The configuration switch that shows the collection's developer panel in the egg scene.</summary>
    public const string DeveloperKey = "hub-developer";

    public static void AddServices(SceneBuilder scene)
    {
        scene.Create<SliceInTheMiddle>("Slicer");
        var list = scene.Create<LoadOvoleta>("Egg List");
        // Keeps LoadOvoleta.Start from dealing the skins and using up the first-run flag in this
        // scene. Start still registers this list as LoadOvoleta.Instance, which is how the scene's
        // games are found. It has to be set before Start runs.
        list.executeStart = false;
        list.miniGamesNames = MiniGames.SceneNames();
        var music = OvoletaFirstPageScene.Music(scene, "eggMusic");
        var sounds = scene.Create("Audio Controller");
        sounds.AddComponent<AudioSource>();
        var controller = sounds.AddComponent<AudioController>();
        // The array order fixes the indexes: magic1 is 0, magic2 is 1 and magic3 is 2.
        controller.audioClips = HubSounds.Get("magic1", "magic2", "magic3").ToArray();
        controller.musicBackground = music.GetComponent<AudioSource>();
    }

    /// <summary>A rotate button that pulses (an animator on its "P2" parameter) until it is first pressed.</summary>
    private static GameObject PulseButton(GameObject canvas, string name, Vector2 anchor, Vector2 offset, Texture icon, GameObject egg, bool isLeft)
    {
        var go = HubUi.RoundButton(canvas, name, anchor, 150, offset, HubPalette.Bubblegum, icon);
        var rotate = go.AddComponent<RotateEgg>();
        rotate.Egg = egg;
        rotate.isLeft = isLeft;
        rotate.rotationSpeed = 90;
        var button = go.GetComponent<Button>()!;
        // Press and release are wired separately, instead of one click, so that RotateEgg is told
        // both when the finger goes down and when it lifts.
        button.onPress.Add(() => rotate.OnPress(true));
        button.onRelease.Add(() => rotate.OnPress(false));
        var pulse = go.AddComponent<Animator>();
        // Rest is a real clip at scale one, not an empty state: a pulse stopped at its peak of
        // 1.22 is brought back to normal size instead of staying enlarged.
        pulse.AddState(new AnimatorState("Still").Bind("", new AnimationClip("Rest", 0.1f).ScaleKey(0, Vector3.One)));
        // The scale goes from 1 to 1.22 at 0.35 s and back to 1 at 0.7 s. Equal first and last
        // keys let the loop restart without a jump.
        pulse.AddState(new AnimatorState("Pulse", loop: true).Bind("", new AnimationClip("Beat", 0.7f, loop: true)
            .ScaleKey(0, Vector3.One).ScaleKey(0.35f, new Vector3(1.22f, 1.22f, 1)).ScaleKey(0.7f, Vector3.One)));
        pulse.AddTransition("Still", "Pulse", boolName: ScretchProgress.PulseParameter, boolValue: true);
        pulse.AddTransition("Pulse", "Still", boolName: ScretchProgress.PulseParameter, boolValue: false);
        return go;
    }

    /// <summary>
    /// Gives the two buttons the same references, so that isStartShake alone tells them apart. The
    /// egg must already carry its ShakEgg, which EggSceneWorld adds while building it.
    /// </summary>
    private static ShakeButton ShakeButtonOn(GameObject go, GameObject shake, GameObject stop, EggSceneWorld world, bool isStart)
    {
        var b = go.AddComponent<ShakeButton>();
        b.isStartShake = isStart;
        b.Shake = shake;
        b.StopShake = stop;
        b._ShakeEgg = world.Egg.GetComponent<ShakEgg>();
        go.GetComponent<Button>()!.onClick.Add(b.OnClick);
        return b;
    }
}
