using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The first scene (build index 0): the start-up bridge with its house-ad picture, the age gate and the
/// consent panel it hands over to, the receiver of the phone's call state and the persistent ad object.
/// </summary>
public sealed class PreAdScene(Action<CallJavaBridge>? configure = null, Action<SceneBuilder>? extras = null) : SceneDefinition
{
    public const string SceneName = "PreAd";
    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        cam.backgroundColor = PreAdArt.Sky;

        scene.Create<About>("About");

        // Made before the bridge, so that a second visit's indicator is gone before the bridge looks.
        var loading = scene.Create<loadingActivityIndicator>(loadingActivityIndicator.ObjectName);
        loading.loadImage = PreAdArt.LoadingSpinner;
        loading.myFont = "rounded";

        scene.Create<DebugStreamer>("Debug Log");

        var bridge = scene.Create<CallJavaBridge>(CallJavaBridge.ObjectName);
        bridge.myAppName = "Ovoleta";
        bridge.myAppVersion = "1.0";
        bridge.myBundleIdentifierAndroid = OvoletaGame.PackageId;
        bridge.myBundleVersion = "1.0";
        bridge.myBundleVersionCode = 1;
        bridge.nextLevel = 1;
        bridge.backgroundTexture = PreAdArt.Background;
        bridge.loadingImage = PreAdArt.Spinner;
        bridge.exitButton = PreAdArt.CloseButton;
        // The optimiser joins this scene later; until then the bridge loads the hub directly.
        bridge.useOptimizer = false;

        var play = AgeGateFactory.Add(scene);
        bridge.ageVerificationCanvas = play.transform.root.gameObject;
        bridge.GDPRCanvas = ConsentPanelFactory.Add(scene, play);

        scene.Create<BVCallStateBridge>(BVCallStateBridge.ObjectName);
        Ads.VideoAdsFactory.Add(scene);
        Ads.BannersFactory.Add(scene);
        extras?.Invoke(scene);
        configure?.Invoke(bridge);
    }
}
