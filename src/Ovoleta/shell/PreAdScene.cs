using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The first scene (build index 0): the start-up bridge with its house-ad picture, the age gate and the
/// consent panel it hands over to, the screen optimiser with the bursting ball it measures under, the
/// receiver of the phone's call state and the persistent ad object.
/// </summary>
public sealed class PreAdScene(Action<CallJavaBridge>? configure = null, Action<SceneBuilder>? extras = null) : SceneDefinition
{
    public const string SceneName = "PreAd";
    public override string Name => SceneName;

    public const string ExplodingObjectName = "Exploding Object";

    /// <summary>
    /// Configuration key that sets the optimiser's test switch of one slow level (1 to 4), so that a
    /// fast machine shows the screens a slow one gets.
    /// </summary>
    public const string OptimizerTestLevelKey = "optimizer-test-level";

    // The load test's burst: fast enough to have visibly come apart two frames in, and faded within
    // half a second, since the optimiser removes it after ten frames anyway.
    /// <summary>Outward speed of the pieces, units per second (the ball is 4.4 units across).</summary>
    private const float BurstMinSpeed = 5, BurstMaxSpeed = 14;
    /// <summary>Spin of the pieces, degrees per second.</summary>
    private const float BurstMinSpin = 540, BurstMaxSpin = 1440;
    /// <summary>Seconds before the pieces fade, and seconds of fading.</summary>
    private const float BurstFadeWait = 0, BurstFadeTime = 0.5f;

    public override void Build(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        cam.backgroundColor = PreAdArt.Sky;
        // Back from the ball, which sits at the origin, so that the near plane does not cut it.
        cam.transform.position = new Vector3(0, 0, -10);

        // The page picture lies in the world, behind the ball, rather than over everything in the GUI.
        var backdrop = scene.Create<SpriteRenderer>("Background");
        backdrop.sprite = Sprite.Whole(PreAdArt.Background);
        backdrop.sortingOrder = -1;
        backdrop.transform.position = new Vector3(0, 0, 10);
        backdrop.gameObject.AddComponent<PageBackdrop>().view = cam;

        scene.Create<About>("About");

        // Made before the bridge, so that a second visit's indicator is gone before the bridge looks.
        var loading = scene.Create<loadingActivityIndicator>(loadingActivityIndicator.ObjectName);
        loading.loadImage = PreAdArt.LoadingSpinner;
        loading.myFont = "rounded";

        scene.Create<DebugStreamer>("Debug Log");

        var bridge = scene.Create<CallJavaBridge>(CallJavaBridge.ObjectName);
        bridge.myAppName = "Ovoleta";
        bridge.myAppVersion = "1.0";
        bridge.myBundleIdentifierAndroid = MakerServers.PackageId;
        bridge.myBundleVersion = "1.0";
        bridge.myBundleVersionCode = 1;
        bridge.nextLevel = 1;
        bridge.loadingImage = PreAdArt.Spinner;
        bridge.exitButton = PreAdArt.CloseButton;
        // The other platforms' twins ride along on the same object, as in every build of the frame.
        bridge.gameObject.AddComponent<CalliOSPreAd_v2>();
        bridge.gameObject.AddComponent<PostPreAdWindowsPhone>();

        AddLoadTest(scene);

        var play = AgeGateFactory.Add(scene);
        bridge.ageVerificationCanvas = play.transform.root.gameObject;
        bridge.GDPRCanvas = ConsentPanelFactory.Add(scene, play);

        scene.Create<BVCallStateBridge>(BVCallStateBridge.ObjectName);
        Ads.VideoAdsFactory.Add(scene);
        Ads.BannersFactory.Add(scene);
        // Over the post-ad picture when the app is quitting; switched off otherwise.
        Promo.StarPromptFactory.Add(scene, withStartButton: false);
        // The app spot's list and pictures, fetched once per run for the icons of later scenes.
        scene.Create<Promo.appSpotPreDownload>(Promo.appSpotPreDownload.ObjectName);
        scene.Create<Promo.shopSpotPreDownload>(Promo.shopSpotPreDownload.ObjectName);
        extras?.Invoke(scene);
        configure?.Invoke(bridge);
    }

    /// <summary>
    /// The screen optimiser, its ten-frame check and the ball that bursts meanwhile, lit from the upper
    /// left, so that the measure is taken while the machine draws a full-screen mesh animation.
    /// </summary>
    private static void AddLoadTest(SceneBuilder scene)
    {
        var optimizer = scene.Create<OptimizeScreen>(OptimizeScreen.ObjectName);
        optimizer.loadImage = PreAdArt.Spinner;
        optimizer.backgroundTexture = PreAdArt.SpinnerPlate;
        var testLevel = scene.Host.App.ConfigValue(OptimizerTestLevelKey).Trim();
        if (testLevel.Length > 0 && !optimizer.SetTestLevel(testLevel))
            scene.Host.Log.Warning($"The setting {OptimizerTestLevelKey} \"{testLevel}\" is not a level from 1 to 4; ignored");
        scene.Create<CheckOptimization>("Check Optimization");

        var sun = scene.Create<Light>("Sun");
        sun.intensity = 0.75f;
        sun.transform.eulerAngles = new Vector3(35, 30, 0);
        var sky = scene.Create<Light>("Sky Light");
        sky.type = LightType.Ambient;
        sky.color = Color.Rgb(150, 150, 160);

        var ball = scene.Create(ExplodingObjectName);
        ball.transform.eulerAngles = new Vector3(15, 20, 0);
        ball.AddComponent<MeshFilter>().sharedMesh = LoadTestArt.Ball;
        ball.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Standard")!) { name = "Load Test Ball" };
        var exploder = ball.AddComponent<BVBasicMeshExploder>();
        (exploder.minSpeed, exploder.maxSpeed) = (BurstMinSpeed, BurstMaxSpeed);
        (exploder.minRotationSpeed, exploder.maxRotationSpeed) = (BurstMinSpin, BurstMaxSpin);
        (exploder.fadeWaitTime, exploder.fadeTime) = (BurstFadeWait, BurstFadeTime);
        ball.AddComponent<BVExplode>();
    }
}
