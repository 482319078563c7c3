using System.Collections;
using Engine;
using BrenvikWeb;

namespace Ovoleta.Shell;

// The start-up routine: the age wait, the picture request and the decision that follows it.
public sealed partial class CallJavaBridge
{
    /// <summary>Whether the age was asked in this run before the picture request.</summary>
    public bool AgeAskedThisRun => _ageAskedThisRun;

    private IEnumerator GetAndroidPreAd()
    {
        if (ageVerification && Settings.GetInt("BVAVerification") == 0)
        {
            stopGUI = true;
            Debug("Pread --- Starting Age Loop");
            while (_global!.ageVerifYear <= 0) yield return new WaitForEndOfFrame();
            Debug("Pread --- END Age Loop");
            stopGUI = false;
            _ageAskedThisRun = true;
        }

        var request = SendPictureRequest();
        while (!request.status) yield return null;
        Debug("Pread --- After Web");

        if (_ageAskedThisRun || ((premiumApp || familyApp) && !ageVerification))
        {
            Debug("Pread --- go to next page - AfterAgeVerification:" + (_ageAskedThisRun ? "True" : "False"));
            if (prePostAd == "postad") App.Quit();
            else myloadLevel();
            yield break;
        }
        if (premiumApp || familyApp)
        {
            if (prePostAd == "postad") App.Quit();
            else ageVerif();
            yield break;
        }

        bool failed = request.error != null;
        yield return TakePicture(request);

        if (!failed && useOptimizer && prePostAd == "pread")
            Find(OptimizeScreen.ObjectName)?.GetComponent<OptimizeScreen>()?.LoadLevel(nextLevel);
        request.destroyInstance();
        Analytics.LogEvent("prepostAd", "prepostad", prePostAd);
    }

    /// <summary>Posts the app query with the picture type to the picture path of the mode.</summary>
    private BVWeb SendPictureRequest()
    {
        requestedAdType = IsPortraitLayout() ? "p" : "l";
        string query = _global!.global_app_query + "&r_adtype=" + requestedAdType;
        AppQuery.AddToForm(query, form);
        form.AddField("pl", "y");
        var request = BVWeb.Instance(Host);
        request.retrieveText(ServerUrl(myPreADUrl), form, true, 2, 3);
        return request;
    }

    /// <summary>Portrait unless the screen is turned to a landscape side or is wider than high while rotating freely.</summary>
    public bool IsPortraitLayout()
    {
        var o = Screen.orientation;
        return (Screen.height >= Screen.width || (o != ScreenOrientation.AutoRotation && o != ScreenOrientation.Unknown))
            && o != ScreenOrientation.LandscapeLeft && o != ScreenOrientation.LandscapeRight;
    }

    /// <summary>A path of the maker's server becomes a full address on the configured host.</summary>
    private string ServerUrl(string pathOrUrl) =>
        pathOrUrl.StartsWith('/') ? MakerServers.AndroidUrl(Host, pathOrUrl) : pathOrUrl;
}
