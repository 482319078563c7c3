/*
 * Measures the frame time, decides whether the machine needs a smaller render size, and carries
 * that verdict from scene to scene. At start-up calculateOptimization stores the divided size and
 * has LoadLevel preload the next scene; LoadLevelAndOptimize then runs Activate, which sets the
 * size and releases the held scene. In a later scene optimizeScreenResolutionNow measures and goes
 * straight to Activate. The verdict and the sizes live in GlobalVariables, where Awake finds them
 * and re-applies the reduced size or restores the recorded original. The load handle is static, so
 * optimisers in different scenes see the same pending load.
 */
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The screen-resolution optimiser on "Optimize Screen Resolution": decides once a run from the
/// smoothed frame time whether the machine is slow, lowers the render resolution by a divider that grows
/// with the frame time, picks a quality preset by processor count, and lets the next scene appear only
/// once the resolution is set.
/// </summary>
public sealed partial class OptimizeScreen : Component
{
    public const string ObjectName = "Optimize Screen Resolution";

    public bool activateLevel1 = true, activateLevel2 = true, activateLevel3 = true, activateLevel4 = true;
    /// <summary>
    /// Thresholds in seconds per frame, exceeded only by a longer frame: 0.04 is 25 frames a
    /// second, 0.07 about 14.
    /// </summary>
    public float level1DeltaTime = 0.04f, level2DeltaTime = 0.05f, level3DeltaTime = 0.06f, level4DeltaTime = 0.07f;
    /// <summary>
    /// A divider applies to width and height alike, so 2 leaves a quarter of the pixels.
    /// </summary>
    public float level1ResolutionDivider = 1.5f, level2ResolutionDivider = 2f, level3ResolutionDivider = 2f, level4ResolutionDivider = 2.5f;
    public float level1DeltaTime_IOS = 0.04f, level2DeltaTime_IOS = 0.05f, level3DeltaTime_IOS = 0.06f, level4DeltaTime_IOS = 0.07f;
    public float level1ResolutionDivider_IOS = 1.1f, level2ResolutionDivider_IOS = 1.2f, level3ResolutionDivider_IOS = 1.3f, level4ResolutionDivider_IOS = 1.5f;
    public float level1DeltaTime_WP8 = 0.04f, level2DeltaTime_WP8 = 0.05f, level3DeltaTime_WP8 = 0.06f, level4DeltaTime_WP8 = 0.07f;
    public float level1ResolutionDivider_WP8 = 1.1f, level2ResolutionDivider_WP8 = 1.2f, level3ResolutionDivider_WP8 = 1.3f, level4ResolutionDivider_WP8 = 1.5f;
    /// <summary>
    /// A set switch forces its level whatever the frame time, even when that level's activate flag
    /// is off.
    /// </summary>
    public bool testSlowVersionLevel1, testSlowVersionLevel2, testSlowVersionLevel3, testSlowVersionLevel4;
    public bool androidLowActive, androidMiddleActive, androidHighActive;
    public int androidLowProcessors = 2, androidMiddleProcessors = 4;
    public string androidLowQualitySettingName = "Fastest", androidMiddleQualitySettingName = "Simple", androidHighQualitySettingName = "Good";
    public bool resetToOriginalResolution;
    public bool debugShowSpeed;
    public Texture? backgroundTexture;
    public Texture? loadImage;
    public int optimizeScreenGUIDepth = -10000000;

    public bool optimizeAppSlow;
    public int myOriginalWidth, myOriginalHeight;
    /// <summary>
    /// Both 0 means this component has no size yet; LoadLevelAndOptimize then tries the shared size
    /// and, failing that, waits ten frames and measures.
    /// </summary>
    public int calculatedWidth, calculatedHeight;
    public int levelNumber;
    public bool isloading;
    public bool showOptimize, RemoveGUI;
    public float GUIwidth, GUIheight;
    public float rotAngle, savedTime, myProportion;

    /// <summary>The pending load every optimiser shares; a finished one counts as none.</summary>
    public static SceneLoad? @async;

    /// <summary>
    /// The static handle outlives a host; a pending one left behind would make LoadLevel return
    /// without loading.
    /// </summary>
    internal static void Reset() => @async = null;

    /// <summary>
    /// Without the isDone test, the handle of a load completed earlier would block the next
    /// preload.
    /// </summary>
    private static SceneLoad? Pending => @async is { isDone: false } ? @async : null;

    private GlobalVariables? Global => GlobalVariables.Of(Host);

    protected override void Awake()
    {
        GUIwidth = Screen.width;
        GUIheight = Screen.height;
        CopyPlatformLevels();
        var g = Global;
        if (g != null) optimizeAppSlow = g.optimizeAppSlow;
        if (!optimizeAppSlow || g == null) return;
        if (RestoresDeviceResolution(Scenes.GetActiveScene().name) || resetToOriginalResolution)
        {
            // The original size was recorded by Activate before its first resolution change. With
            // saving off, the reduced size stays in GlobalVariables, so scenes after this one can
            // return to it.
            myOriginalWidth = g.optimizeOriginalWidth;
            myOriginalHeight = g.optimizeOriginalHeight;
            if (Screen.width != myOriginalWidth || Screen.height != myOriginalHeight)
                StartCoroutine(Activate(myOriginalWidth, myOriginalHeight, saving: false, loads: false));
        }
        else if (g.newResolutionWidth > 0 && g.newResolutionHeight > 0
                 && (Screen.width != g.newResolutionWidth || Screen.height != g.newResolutionHeight))
            StartCoroutine(Activate(g.newResolutionWidth, g.newResolutionHeight, saving: true, loads: false));
    }

    /// <summary>
    /// The pages drawn at the device's own resolution: the video-ad page and the pre-ad scene under each
    /// of its names, since the way out of the app comes back through the first scene for the closing picture.
    /// </summary>
    public static bool RestoresDeviceResolution(string scene) => scene is "VideoAd" || Essentials.BackDecision.IsPreAdScene(scene);

    /// <summary>
    /// Overwrites the unsuffixed fields, so the level checks read one set of values on any
    /// platform. It must run before the first measure; platforms matching neither branch keep the
    /// unsuffixed values.
    /// </summary>
    private void CopyPlatformLevels()
    {
        if (App.platform == "IPhonePlayer")
        {
            (level1DeltaTime, level2DeltaTime, level3DeltaTime, level4DeltaTime) = (level1DeltaTime_IOS, level2DeltaTime_IOS, level3DeltaTime_IOS, level4DeltaTime_IOS);
            (level1ResolutionDivider, level2ResolutionDivider, level3ResolutionDivider, level4ResolutionDivider) = (level1ResolutionDivider_IOS, level2ResolutionDivider_IOS, level3ResolutionDivider_IOS, level4ResolutionDivider_IOS);
        }
        else if (StorePlatforms.IsWindowsStore(App.platform))
        {
            (level1DeltaTime, level2DeltaTime, level3DeltaTime, level4DeltaTime) = (level1DeltaTime_WP8, level2DeltaTime_WP8, level3DeltaTime_WP8, level4DeltaTime_WP8);
            (level1ResolutionDivider, level2ResolutionDivider, level3ResolutionDivider, level4ResolutionDivider) = (level1ResolutionDivider_WP8, level2ResolutionDivider_WP8, level3ResolutionDivider_WP8, level4ResolutionDivider_WP8);
        }
    }

    /// <summary>The highest exceeded level for a frame time, and its divider; level 0 divides by 1.</summary>
    public (int level, float divider) ChooseLevel(float frameTime)
    {
        var levels = new[]
        {
            (activateLevel1, level1DeltaTime, testSlowVersionLevel1, level1ResolutionDivider),
            (activateLevel2, level2DeltaTime, testSlowVersionLevel2, level2ResolutionDivider),
            (activateLevel3, level3DeltaTime, testSlowVersionLevel3, level3ResolutionDivider),
            (activateLevel4, level4DeltaTime, testSlowVersionLevel4, level4ResolutionDivider),
        };
        (int, float) chosen = (0, 1f);
        // Runs upwards so that a later match replaces an earlier one. With the default values a
        // frame of 0.055 s passes 0.04 and 0.05 but not 0.06, which gives level 2 and divider 2.
        for (int i = 0; i < levels.Length; i++)
        {
            var (on, threshold, test, divider) = levels[i];
            if ((on && frameTime > threshold) || test) chosen = (i + 1, divider);
        }
        return chosen;
    }

    /// <summary>Sets the test switch of level "1" to "4"; false, and nothing set, for any other text.</summary>
    public bool SetTestLevel(string level)
    {
        // Switches are only turned on here, so several can be set at once; ChooseLevel then takes
        // the highest.
        switch (level)
        {
            case "1": testSlowVersionLevel1 = true; return true;
            case "2": testSlowVersionLevel2 = true; return true;
            case "3": testSlowVersionLevel3 = true; return true;
            case "4": testSlowVersionLevel4 = true; return true;
            default: return false;
        }
    }

    /// <summary>
    /// Must use the same comparisons as ChooseLevel; if they drift apart, a machine could be marked
    /// slow and still get level 0 with divider 1.
    /// </summary>
    private bool AnyExceeded(float t) =>
        (activateLevel1 && t > level1DeltaTime) || (activateLevel2 && t > level2DeltaTime)
        || (activateLevel3 && t > level3DeltaTime) || (activateLevel4 && t > level4DeltaTime);

    private bool AnyTest => testSlowVersionLevel1 || testSlowVersionLevel2 || testSlowVersionLevel3 || testSlowVersionLevel4;
    /// <summary>
    /// Activate changes the resolution only while this holds, so with the four levels off even a
    /// forced test level leaves the screen size alone.
    /// </summary>
    private bool AnyLevelOn => activateLevel1 || activateLevel2 || activateLevel3 || activateLevel4;

    /// <summary>
    /// Divides the current screen size, not the recorded original, and drops the fraction: 1280 by
    /// 720 at 1.5 gives 853 by 480.
    /// </summary>
    private (int w, int h) Divided(float divider) => ((int)(Screen.width / divider), (int)(Screen.height / divider));

    /// <summary>Measures, decides the slow level, picks the quality preset and starts the preload.</summary>
    public void calculateOptimization()
    {
        float t = Time.smoothDeltaTime;
        if (debugShowSpeed)
        {
            Speed("graphics memory " + Device.graphicsMemorySize);
            Speed("graphics multithreaded False");
            Speed("processors " + Device.processorCount);
            Speed("system memory " + Device.systemMemorySize);
            Speed("processor type " + System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture);
            Speed("smooth " + t.ToString(System.Globalization.CultureInfo.InvariantCulture) + " raw " + Time.unscaledDeltaTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // A smoothed time of 0 would exceed no positive threshold, so the raw time of this frame
        // stands in.
        if (t == 0) t = Time.unscaledDeltaTime;
        bool acts = (!optimizeAppSlow && AnyExceeded(t)) || AnyTest;
        if (acts && AnyTest) Log.Warning("testSlowVersion is still active for test in Optimize Screen Resolution!!!!");
        // An earlier slow verdict skips this block even with a test switch on; dividing again
        // would shrink an already reduced screen further.
        if (acts && !optimizeAppSlow)
        {
            optimizeAppSlow = true;
            if (Global is { } g) g.optimizeAppSlow = true;
            var (level, divider) = ChooseLevel(t);
            if (debugShowSpeed) Speed("I'm using Level " + level + " and the divider is " + divider.ToString(System.Globalization.CultureInfo.InvariantCulture) + " <----------");
            (calculatedWidth, calculatedHeight) = Divided(divider);
        }
        if (acts) optimizeAppSlow = true;
        // The preset depends on the processor count alone and is chosen whether or not the machine
        // was found slow.
        if (App.platform == "Android" || App.platform == "WindowsEditor") ChoosePreset(Device.processorCount);
        var bridge = Find(CallJavaBridge.ObjectName)?.GetComponent<CallJavaBridge>();
        // The preload starts on fast machines too; the scene stays hidden until Activate allows it
        // to appear.
        if (bridge != null) LoadLevel(bridge.nextLevel);
    }

    /// <summary>The first quality rule that fits the processor count switches to its preset.</summary>
    public void ChoosePreset(int processors)
    {
        // An inactive low rule lets a small machine fall through to the middle one. With the
        // default limits, 2 processors then take the middle preset if it is active, while 4 with
        // the middle rule off match nothing and keep the current quality.
        if (processors <= androidLowProcessors && androidLowActive) SwitchPreset(androidLowQualitySettingName, "Optimizer: level low ");
        else if (processors <= androidMiddleProcessors && androidMiddleActive) SwitchPreset(androidMiddleQualitySettingName, "Optimizer: level middle ");
        else if (processors > androidMiddleProcessors && androidHighActive && (androidMiddleActive || androidLowActive))
            SwitchPreset(androidHighQualitySettingName, "Optimizer: level high ");
    }

    private void SwitchPreset(string name, string line)
    {
        // The name must match exactly; if no preset bears it, the quality level stays unchanged.
        for (int i = 0; i < Quality.names.Count; i++)
        {
            if (Quality.names[i] != name) continue;
            Quality.SetQualityLevel(i, true);
            if (debugShowSpeed) Log.Info(line + i);
        }
    }

    /// <summary>The same measure in a later scene; applies the chosen resolution at once.</summary>
    public void optimizeScreenResolutionNow()
    {
        float t = Time.smoothDeltaTime;
        if (debugShowSpeed) Log.Info("----------> ShowSpeed Message: " + t.ToString(System.Globalization.CultureInfo.InvariantCulture) + " <----------");
        // StartOptimization calls this from both Awake and Start; once the first call has found
        // the machine slow, the second ends here unless a test switch is on.
        if (!AnyTest && (optimizeAppSlow || !AnyExceeded(t))) return;
        if (AnyTest) Log.Warning("testSlowVersion is still active for test in Optimize Screen Resolution!!!!");
        string scene = Scenes.GetActiveScene().name;
        // The two ad scenes never start a resolution change from here.
        if (scene is not ("PrePostAd" or "VideoAd") && !optimizeAppSlow)
        {
            optimizeAppSlow = true;
            if (Global is { } g) g.optimizeAppSlow = true;
            var (level, divider) = ChooseLevel(t);
            if (debugShowSpeed) Speed("I'm using Level " + level + " and the divider is " + divider.ToString(System.Globalization.CultureInfo.InvariantCulture) + " <----------");
            var (w, h) = Divided(divider);
            // The size is saved for later scenes. If no load is pending, Activate also starts one
            // for levelNumber, which at its default of 0 brings the active scene in again at the
            // new size.
            StartCoroutine(Activate(w, h, saving: true));
        }
        // In an ad scene this marks only the component; the shared flag is left as it was, so an
        // optimiser waking in a later scene can still measure and decide.
        optimizeAppSlow = true;
    }

    private void Speed(string text) => Log.Info("----------> calculateOptimization: " + text);
}
