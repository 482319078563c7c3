using System.Numerics;
using Engine;
using ThornholdGame;
using static Ovoleta.Shell.CanvasParts;

namespace SpinnardGame;

/// <summary>"Spinnard": the wheel game's menu, the wheel turning slowly on its stage behind the title: play and sound.</summary>
public sealed class SpinnardMenuScene : SceneDefinition
{
    public const string SceneName = "Spinnard";
    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        SpinnardGameScene.AddCamera(scene);
        SpinnardGameScene.AddStage(scene);
        var wheel = SpinnardGameScene.AddWheel(scene, play: false);
        wheel.AddComponent<MenuSpin>();
        scene.Create("Sounds").AddComponent<AudioSource>();
        SpinnardGameScene.AddMusic(scene);

        var canvas = Canvas(scene, "Menu Canvas", 10);
        ThornholdUi.Title(canvas, "Title", "SPINNARD", 150, Color.Rgb(255, 220, 60), 0.05f, 0.72f, 0.95f, 0.94f);
        var loader = Node(canvas, "Loader").AddComponent<SPWLoadLevel>();
        loader.levelName = SpinnardGameScene.SceneName;
        loader.loadDelay = 0.3f;
        var play = ThornholdUi.TextButton(canvas, "Play", "PLAY", new Vector2(0.5f, 0.42f), new Vector2(420, 150), Vector2.Zero, SpinnardArt.Button, loader.LoadLevel, 80);
        play.key = Key.Space;
        scene.Create<SPWSelectButton>("Select Button").selectedButton = play.gameObject;
        var sound = ThornholdUi.TextButton(canvas, "Sound", "SOUND", new Vector2(0.5f, 0.42f), new Vector2(250, 100), new Vector2(0, -150), SpinnardArt.ButtonDark, () => { }, 44);
        var soundSwitch = sound.gameObject.AddComponent<SPWToggleSound>();
        soundSwitch.soundObjectTag = SpinnardGameScene.MusicName;
        sound.onClick.Clear();
        sound.onClick.Add(soundSwitch.ToggleSound);
        ThornholdUi.Prompt(canvas, play, SpinnardArt.Cream, label =>
        {
            var byPlatform = label.AddComponent<SPWTextByPlatform>();
            byPlatform.mobileText = "TAP PLAY TO START";
            byPlatform.computerText = "CLICK PLAY OR PRESS SPACE";
        });

        SpinnardModule.Instance.AddFrame(scene, banner: Ovoleta.Ads.myPlacement.Bottom);
        Ovoleta.Hub.GameListControls.Add(scene);
    }
}

/// <summary>Turns the menu's wheel slowly.</summary>
public sealed class MenuSpin : Component
{
    protected override void Update() => transform.Rotate(new Vector3(0, 0, 20 * Time.deltaTime));
}
