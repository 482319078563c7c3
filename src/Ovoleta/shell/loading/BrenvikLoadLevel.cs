using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The hub side of every change into a mini-game: records the way back (the scene left, its gravity and
/// orientation), re-arms the points counter and loads the target asynchronously.
/// </summary>
public sealed class BrenvikLoadLevel : Component
{
    public const string GamePackageFolder = "_Brenvik Game Package";
    public static readonly Vector3 StandardGravity = new(0, -9.81f, 0);

    /// <summary>The scene recorded as the way back by <see cref="LoadLevelMainScene"/>; the game-icon control hides the hub button of this name.</summary>
    public string mainSceneName = "";
    /// <summary>The target kept until the ad has been answered.</summary>
    public string _name = "";

    public void LoadLevel(string name)
    {
        Record(Scenes.GetActiveScene().name);
        StartCoroutine(Load(name));
    }

    /// <summary>The number-th loaded scene, counted from 0, again.</summary>
    public void LoadLevel(int number)
    {
        if (number != 0)
        {
            Log.Warning("BrenvikLoadLevel: there is no loaded scene number " + number);
            return;
        }
        var name = Scenes.GetActiveScene().name;
        Record(name);
        StartCoroutine(Load(name));
    }

    public void LoadLevelMainScene(string name)
    {
        Record(mainSceneName);
        StartCoroutine(Load(name));
    }

    public void LoadLevelWithInterstitial(string name)
    {
        _name = name;
        BrenvikVideoAds();
    }

    public void BrenvikVideoAds()
    {
        var ads = Find(Ads.AdPlayer.ObjectName);
        if (ads != null) ads.SendMessage("BrenvikShowVideoAd", gameObject, true);
        else LoadLevel(_name);
    }

    /// <summary>The ad object's answer; whatever it says, the game loads.</summary>
    public void BrenvikVideoAdFinished(bool result) => LoadLevel(_name);

    public void LoadLevelWithInterstitialNotInstant(string name)
    {
        _name = name;
        Settings.SetString("SceneToLoad", name);
        Log.Info("LoadLevelWithInterstitialNotInstant");
    }

    /// <summary>Loads a scene at once with the screen held in portrait; no way back is recorded.</summary>
    public void LoadLevelPortrait(string name)
    {
        Screen.autorotateToLandscapeLeft = false;
        Screen.autorotateToLandscapeRight = false;
        Screen.autorotateToPortraitUpsideDown = false;
        Screen.autorotateToPortrait = true;
        Screen.orientation = ScreenOrientation.AutoRotation;
        Scenes.LoadScene(name);
    }

    private void Record(string wayBack)
    {
        var physics = Physics3D.For(Host);
        var g = physics.gravity;
        Settings.SetFloat("bvgp_physicsgravityx", g.X);
        Settings.SetFloat("bvgp_physicsgravityy", g.Y);
        Settings.SetFloat("bvgp_physicsgravityz", g.Z);
        // The keys keep the hub's own gravity; the game starts from the standard one.
        if (Scenes.GetActiveScene().path.Contains(GamePackageFolder, StringComparison.Ordinal)) physics.gravity = StandardGravity;
        Settings.SetInt("bvgp_pointsSet", 0);
        Settings.SetString("bvgp_originalLevel", wayBack);
        var orientation = Find(Brenvik_Orientation.ObjectName)?.GetComponent<Brenvik_Orientation>();
        if (orientation == null) Log.Warning("BrenvikLoadLevel: no \"Brenvik_Orientation\" in " + Scenes.GetActiveScene().name + "; recording \"both\"");
        Settings.SetString("bvgp_originalOrientation", (orientation?.orientationType ?? BGP_OrientationType.Both) switch
        {
            BGP_OrientationType.Portrait => "portrait",
            BGP_OrientationType.Landscape => "landscape",
            _ => "both",
        });
        Settings.Save();
    }

    private IEnumerator Load(string name)
    {
        if (string.IsNullOrEmpty(name)) yield break;
        Settings.SetString("SceneToClos", name);
        var op = Scenes.LoadSceneAsync(name);
        var leaving = Scenes.GetActiveScene();
        while (!op.isDone) yield return null;
        Scenes.UnloadSceneAsync(leaving);
    }
}
