using System.Collections;
using Engine;

namespace Ovoleta.Essentials;

// The ways on from the panel: its automatic forward, its ad answer, and the one way on a panel takes.
public abstract partial class LevelCompletedCore<TCopy>
{
    /// <summary>The persistent ad object, asked for an ad just before a way on that has one.</summary>
    public const string VideoAdsObject = Ovoleta.Ads.AdPlayer.ObjectName;

    // The first way on that was taken (a button, or the panel's own forward), and whether it has asked
    // for its scene. One panel leads on once: a second tap, another button or the forward running out
    // meanwhile would each ask for a scene of their own, and the last request would win.
    private object? _wayOn;
    private bool _sceneRequested;

    /// <summary>
    /// Takes the panel's one way on for <paramref name="who"/>; false when another way on was taken
    /// before, or this one already was (one tap leads on once). The panel's own forward holds the way
    /// on only loosely while it waits for its ad's answer: the panel stays on show until then, so a
    /// button still leads on, and the answer that comes later finds the way taken.
    /// </summary>
    public bool Claim(object who)
    {
        bool forwardWaits = _wayOn == this && !_sceneRequested && who != this;
        if (_wayOn != null && !forwardWaits) return false;
        _wayOn = who;
        return true;
    }

    /// <summary>Frees the way on again, for a game that restarts its level in place and reuses the panel.</summary>
    public void ReleaseClaim(object who)
    {
        if (_wayOn != who) return;
        _wayOn = null;
        _sceneRequested = false;
    }

    /// <summary>
    /// Loads the scene of the way on that <paramref name="who"/> took; only its first request is made, so
    /// a way on asks for one scene. A scene that is not built is logged and nothing is loaded.
    /// </summary>
    public bool RequestScene(object who, string sceneName) => Request(who, Scenes.IndexOf(sceneName), sceneName);

    /// <summary>As <see cref="RequestScene(object, string)"/>, by build index.</summary>
    public bool RequestScene(object who, int buildIndex) => Request(who, buildIndex, buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private bool Request(object who, int index, string what)
    {
        if (_wayOn != who || _sceneRequested) return false;
        _sceneRequested = true;
        if (index < 0 || index >= Scenes.sceneCountInBuildSettings)
        {
            Log.Warning($"Level completed: the scene '{what}' is not built; the panel stays");
            return false;
        }
        Scenes.LoadSceneAsync(index);
        return true;
    }

    /// <summary>
    /// After the given seconds, unless a button led on first: the first levels of group 1 go straight on
    /// to the game scene; later ones ask for an ad first where the ad object exists.
    /// </summary>
    public IEnumerator AutomaticForwardNextLevel(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (!Claim(this)) yield break;
        int group = LevelManagerCore<TCopy>.GetCurrentGroup(Settings);
        int level = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);
        if (group == 1 && level <= TCopy.Profile.FirstAdLevel - 1)
        {
            if (level == 2) TutorialSkip(Settings);
            RequestScene(this, TCopy.Profile.GameScene);
            yield break;
        }
        var ads = Find(VideoAdsObject);
        if (ads != null && AdDue(group, level))
        {
            ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: true);
            yield break;
        }
        BrenvikVideoAdFinished(true);
    }

    /// <summary>The ad service's answer to the panel's own request (the value is ignored), or called at once.</summary>
    public void BrenvikVideoAdFinished(bool result)
    {
        // A button that led on first owns the panel; a late answer to the panel's own request changes nothing.
        if (_wayOn != this && !Claim(this)) return;
        TutorialSkip(Settings);
        RequestScene(this, TCopy.Profile.GameScene);
    }
}
