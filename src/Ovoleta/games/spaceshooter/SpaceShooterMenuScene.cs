/*
 * Builds the opening screen: backdrop, music, title and a grid of level buttons, which load their
 * scenes by name.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>"Space Shooter VXN": the menu, a button for each level.</summary>
public sealed class SpaceShooterMenuScene : SceneDefinition
{
    public override string Name => SpaceShooterScenes.MenuName;

    public override void Build(SceneBuilder scene)
    {
        SpaceShooterScenes.AddCamera(scene);
        SpaceShooterScenes.AddStars(scene, drift: false);
        // Created on every visit to the menu. SaveStats survives scene loads, and its Awake
        // destroys the newcomer if an earlier one still stands in this host.
        scene.Create<SaveStats>("Save Stats");
        SpaceShooterScenes.AddSound(scene);
        scene.Create<MainMenu>("Main Menu")._music = SpaceShooterSounds.MusicA;
        var canvas = Canvas(scene, "Menu Canvas", 10);
        var title = Node(canvas, "Title");
        Span(title, 0.05f, 0.7f, 0.95f, 0.9f);
        Label(title, "Text", "SPACE SHOOTER", 120, SpaceShooterPalette.ShipWing, padding: 0);
        var hint = Node(canvas, "Hint");
        Span(hint, 0.05f, 0.6f, 0.95f, 0.7f);
        Label(hint, "Text", "Aim with the mouse, click to fly, hold to fire!", 40, Color.white, padding: 0);
        for (int i = 1; i <= SpaceShooterScenes.LevelCount; i++)
        {
            string level = SpaceShooterScenes.LevelName(i);
            // Odd levels go left and even ones right, with the first two in the upper row. The
            // grid holds four: a fifth button would land on the third, at (-210, -80).
            var b = SpaceShooterScenes.ShooterButton(canvas, "Level " + i, "LEVEL " + i, new Vector2(0.5f, 0.38f), new Vector2(380, 130), new Vector2((i % 2 == 1 ? -210 : 210), i <= 2 ? 80 : -80), SpaceShooterPalette.Button, 60);
            b._sceneToLoad = level;
        }
        SpaceShooterScenes.AddSwitches(canvas, new Vector2(1, 1), new Vector2(-170, -90), 110);
        SpaceShooterModule.Instance.AddFrame(scene, banner: Ovoleta.Ads.myPlacement.Bottom);
        Ovoleta.Hub.GameListControls.Add(scene);
    }
}
