using System.Numerics;
using Engine;
using Scenes = RazaridozeGame.TemplateScenes<RazaridozeGame.SpinnardTwin, SpinnardGame.SpinnardParts>;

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
        Scenes.AddMenu(scene, "SPINNARD", 0.72f, 0.94f, SpinnardGameScene.SceneName, new Vector2(0, -150));

        SpinnardModule.Instance.AddFrame(scene, banner: Ovoleta.Ads.myPlacement.Bottom);
        Ovoleta.Hub.GameListControls.Add(scene);
    }
}

/// <summary>Turns the menu's wheel slowly.</summary>
public sealed class MenuSpin : Component
{
    protected override void Update() => transform.Rotate(new Vector3(0, 0, 20 * Time.deltaTime));
}
