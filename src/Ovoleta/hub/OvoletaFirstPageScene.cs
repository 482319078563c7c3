using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Hub;

/// <summary>The hub's first page, where the eggs wait.</summary>
public sealed class OvoletaFirstPageScene : SceneDefinition
{
    public const string SceneName = "Ovoleta First Page";
    public override string Name => SceneName;
    public const string BannerControllerName = "Banner Controller";

    public override void Build(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        cam.backgroundColor = Color.Rgb(255, 214, 102);

        QuitMenuFactory.Add(scene);
        ConsentSettingsFactory.Add(scene);
        // The eggs fill the middle of the page; the banner goes along the bottom edge.
        scene.Create<Ads.BrenvikBannerController>(BannerControllerName).adPlacement = Ads.myPlacement.Bottom;
    }
}
