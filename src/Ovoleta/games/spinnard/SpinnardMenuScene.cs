/*
 * Builds the menu from the game scene's own camera, stage and wheel, so a change to those shows in
 * both. The wheel is made without playable targets; MenuSpin turns it, and MenuWheelFit is given
 * the canvas, the prompt and a play area to work with.
 */
using System.Numerics;
using Engine;
using Scenes = RazaridozeGame.TemplateScenes<RazaridozeGame.SpinnardTwin, SpinnardGame.SpinnardParts>;

namespace SpinnardGame;

/// <summary>"Spinnard": the wheel game's menu, the wheel turning slowly on its stage under the title and the prompt: play and sound.</summary>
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
        var menu = Scenes.AddMenu(scene, "SPINNARD", 0.72f, 0.94f, SpinnardGameScene.SceneName, new Vector2(0, -150), promptUnderTitle: true);
        // Needs the finished menu, since it takes the canvas and the child named "Prompt" from it;
        // without that child the build fails here.
        var fit = wheel.AddComponent<MenuWheelFit>();
        (fit.canvas, fit.prompt) = (menu.GetComponent<Canvas>(), menu.transform.Find("Prompt")!.gameObject.GetComponent<UiRect>());
        fit.area = wheel.AddComponent<Ovoleta.Shell.PlayArea>();
        fit.area.size = new Vector2(2 * MenuWheelFit.RimRadius);

        SpinnardModule.Instance.AddFrame(scene, banner: Ovoleta.Ads.myPlacement.Bottom);
        Ovoleta.Hub.GameListControls.Add(scene);
    }
}

/// <summary>Turns the menu's wheel slowly.</summary>
public sealed class MenuSpin : Component
{
    /// <summary>
    /// At 20 degrees a second, a full turn takes 18 seconds.
    /// </summary>
    protected override void Update() => transform.Rotate(new Vector3(0, 0, 20 * Time.deltaTime));
}
