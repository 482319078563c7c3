/*
 * Builds the menu scene on the same camera and field as the game scene, so both are framed alike.
 * Three monsters are drawn with the shapes and faces of ThornholdTemplates, then the shared
 * template menu is laid over them, taking its components and colours from ThornholdParts through
 * the Scenes alias. The ad frame and the hub's controls are added last.
 */
using System.Numerics;
using Engine;
using Scenes = RazaridozeGame.TemplateScenes<RazaridozeGame.ThornholdTwin, ThornholdGame.ThornholdParts>;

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
            // Gives x = -3, 0 and 3; FlatView turns the z of -0.6 into height on the screen.
            m.transform.position = new Vector3(-3 + 3 * i, 0, -0.6f);
            var k = ThornholdTemplates.Kinds[i];
            var view = ThornholdTemplates.View(m);
            // The menu monsters are 1.4 times game size, so a Puffle of 1.2 is drawn 1.68 wide.
            // Order 10 keeps the body behind the face at 12.
            ThornholdTemplates.Shape(view, "Round", Vector2.Zero, new Vector2(k.Size * 1.4f, k.Size * 1.4f), k.Colour, 10);
            ThornholdTemplates.Face(view, k.Size * 1.4f, k.Eyes, 12);
            m.AddComponent<Animation>();
            m.AddComponent<TNGIdleAnimation>().idleAnimation = ThornholdTemplates.Wobble("Menu Wobble " + i);
        }
        Scenes.AddMenu(scene, "THORNHOLD", 0.69f, 0.93f, ThornholdGameScene.SceneName, new Vector2(-140, -150),
            underTitle: canvas => Scenes.Title(canvas, "Subtitle", "Pop the monsters before they reach you!", 44, Color.white, 0.05f, 0.6f, 0.95f, 0.67f),
            moreButtons: canvas => ThornholdGameScene.AddTipsSwitch(canvas, new Vector2(0.5f, 0.42f), new Vector2(250, 100), new Vector2(140, -150), 44));

        // The buttons stand in the middle; the banner goes along the bottom edge, under the prompt.
        ThornholdModule.Instance.AddFrame(scene, banner: Ovoleta.Ads.myPlacement.Bottom);
        Ovoleta.Hub.GameListControls.Add(scene);
    }
}
