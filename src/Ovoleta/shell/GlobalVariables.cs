using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The run-wide frame state on the persistent object "_BV Global Variable - do not destroy": the app
/// query, the names, the mode of the first scene, the build flags, the birth year, the resolutions and
/// the app and shop lists. Plain fields, read and written in place.
/// </summary>
public sealed class GlobalVariables : Component
{
    public const string ObjectName = "_BV Global Variable - do not destroy";

    public string global_app_query = "";
    public string global_app_name = "";
    public string global_app_build_id = "";
    public string global_postpread = "";
    public bool premiumApp;
    public bool optimizeAppSlow;
    public int optimizeOriginalWidth;
    public int optimizeOriginalHeight;
    public int newResolutionWidth;
    public int newResolutionHeight;
    public List<string> appSpotlistArrayAndroid = new();
    public int appSpotNumberAndroid;
    public List<string> appSpotlistArrayIOS = new();
    public int appSpotNumberIOS;
    public List<string> appSpotlistArrayIOSPremium = new();
    public int appSpotNumberIOSPremium;
    public List<string> appSpotlistArrayWindows = new();
    public int appSpotNumberWindows;
    public List<Texture> appSpotsImgAndroid = new();
    public List<Texture> appSpotsImgIOS = new();
    public List<Texture> appSpotsImgIOSPremium = new();
    public List<Texture> appSpotsImgWindows = new();
    public List<string> shopSpotlistArrayAndroid = new();
    public int shopSpotNumberAndroid;
    public List<string> shopSpotlistArrayIOS = new();
    public int shopSpotNumberIOS;
    public List<string> shopSpotlistArrayWindows = new();
    public int shopSpotNumberWindows;
    public List<Texture> shopSpotsImgAndroid = new();
    public List<Texture> shopSpotsImgIOS = new();
    public List<Texture> shopSpotsImgWindows = new();
    public bool familyApp;
    public bool ageVerification;
    /// <summary>The birth year once this run knows it: 0 unknown, 1900 gate skipped.</summary>
    public int ageVerifYear;
    public bool TagForChildDirectedTreatment;

    /// <summary>The template the first scene makes the global object from.</summary>
    public static ObjectTemplate Template { get; } = new(ObjectName, go => go.AddComponent<GlobalVariables>());

    /// <summary>The global object's component, or null before the first scene has made it.</summary>
    public static GlobalVariables? Of(EngineHost host) => host.Find(ObjectName)?.GetComponent<GlobalVariables>();

    /// <summary>
    /// The same for a caller that asks every frame: the component kept in <paramref name="cache"/>, looked
    /// up again only while there is none or it is gone.
    /// </summary>
    public static GlobalVariables? Of(EngineHost host, ref GlobalVariables? cache)
        => cache is { IsDestroyed: false } ? cache : cache = Of(host);

    protected override void Awake() => Screen.sleepTimeout = -1;
}
