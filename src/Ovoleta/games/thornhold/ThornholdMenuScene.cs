using System.Numerics;
using Engine;
using ThornholdGame.Types;
using RazaridozeGame;
using static Ovoleta.Shell.CanvasParts;

namespace ThornholdGame;

/// <summary>"Thornhold": the lane shooter's menu, over the meadow with a parade of monsters: play, sound and tips.</summary>
public sealed class ThornholdMenuScene : SceneDefinition
{
    public const string SceneName = "Thornhold";
    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        ThornholdGameScene.AddCamera(scene);
        ThornholdGameScene.AddField(scene);
        var parade = scene.Create("Parade");
        for (int i = 0; i < 3; i++)
        {
            var m = scene.Create("Monster " + (i + 1), parade.transform);
            m.transform.position = new Vector3(-3 + 3 * i, 0, -0.6f);
            var k = ThornholdTemplates.Kinds[i];
            var view = ThornholdTemplates.View(m);
            ThornholdTemplates.Shape(view, "Round", Vector2.Zero, new Vector2(k.Size * 1.4f, k.Size * 1.4f), k.Colour, 10);
            ThornholdTemplates.Face(view, k.Size * 1.4f, k.Eyes, 12);
            m.AddComponent<Animation>();
            m.AddComponent<TNGIdleAnimation>().idleAnimation = ThornholdTemplates.Wobble("Menu Wobble " + i);
        }
        ThornholdGameScene.AddSoundSource(scene);
        ThornholdGameScene.AddMusic(scene);

        var canvas = Canvas(scene, "Menu Canvas", 10);
        ThornholdUi.Title(canvas, "Title", "THORNHOLD", 150, ThornholdPalette.Shot, 0.05f, 0.69f, 0.95f, 0.93f);
        ThornholdUi.Title(canvas, "Subtitle", "Pop the monsters before they reach you!", 44, Color.white, 0.05f, 0.6f, 0.95f, 0.67f);
        var loaderObject = Node(canvas, "Loader");
        var loader = loaderObject.AddComponent<TNGLoadLevel>();
        loader.levelName = ThornholdGameScene.SceneName;
        loader.loadDelay = 0.3f;
        var play = ThornholdUi.TextButton(canvas, "Play", "PLAY", new Vector2(0.5f, 0.42f), new Vector2(420, 150), Vector2.Zero, ThornholdPalette.Button, loader.LoadLevel, 80);
        play.key = Key.Space;
        var selected = scene.Create<TNGSelectButton>("Select Button");
        selected.selectedButton = play.gameObject;

        var sound = ThornholdUi.TextButton(canvas, "Sound", "SOUND", new Vector2(0.5f, 0.42f), new Vector2(250, 100), new Vector2(-140, -150), ThornholdPalette.ButtonDark, () => { }, 44);
        var soundSwitch = sound.gameObject.AddComponent<TNGToggleSound>();
        soundSwitch.soundObjectTag = ThornholdGameScene.MusicName;
        sound.onClick.Clear();
        sound.onClick.Add(soundSwitch.ToggleSound);
        var tips = ThornholdUi.TextButton(canvas, "Tips", "TIPS", new Vector2(0.5f, 0.42f), new Vector2(250, 100), new Vector2(140, -150), ThornholdPalette.ButtonDark, () => { }, 44);
        var tipsSwitch = tips.gameObject.AddComponent<TNGToggleState>();
        tips.onClick.Clear();
        tips.onClick.Add(tipsSwitch.ToggleState);
        ThornholdUi.Prompt(canvas, play, ThornholdPalette.Cream, label =>
        {
            var byPlatform = label.AddComponent<TNGTextByPlatform>();
            byPlatform.mobileText = "TAP PLAY TO START";
            byPlatform.computerText = "CLICK PLAY OR PRESS SPACE";
        });

        // The buttons stand in the middle; the banner goes along the bottom edge, under the prompt.
        ThornholdModule.Instance.AddFrame(scene, banner: Ovoleta.Ads.myPlacement.Bottom);
        Ovoleta.Hub.GameListControls.Add(scene);
    }
}
