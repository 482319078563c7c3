using System.Collections;
using System.Globalization;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace BrenvikAge;

/// <summary>
/// Confirms the chosen birth year. A user who turns at most 15 this year is done at once and gets no
/// consent question; anyone older is handed to the consent panel, and <see cref="OnClickAfterGDPR"/>
/// completes the gate once the consent is given. Either way the year is reported to the maker's server.
/// </summary>
public sealed class PlayButton : Component
{
    public const string AgeLogPath = "/android/ad/pread/age_gate.pl";
    /// <summary>The oldest age, in years reached this calendar year, that is asked no consent.</summary>
    public const int OldestWithoutConsent = 15;

    /// <summary>The consent panel.</summary>
    public GameObject? GDPR;

    private string YearKey => AgeModule.Instance?.storedYearKey ?? "BVAVerification";

    /// <summary>Bound to the play button's tap.</summary>
    public void OnClick()
    {
        int selected = Settings.GetInt("BVmyAgeSelection");
        if (Clock.Now.Year - selected <= OldestWithoutConsent)
        {
            Settings.SetInt("BVGDPRset", 2);
            Settings.SetInt(YearKey, selected);
            Settings.Save();
            var global = GlobalVariables.Of(Host);
            if (global != null) global.ageVerifYear = Settings.GetInt(YearKey);
            SendAgeLog();
            GDPR?.SetActive(false);
            var bridge = Find(CallJavaBridge.ObjectName)?.GetComponent<CallJavaBridge>();
            if (bridge == null) Log.Warning("PlayButton: no start-up bridge on \"PreAd\" to hand the answer back to");
            else bridge.ageVerif();
            return;
        }
        GDPR?.SetActive(true);
        transform.parent?.gameObject.SetActive(false);
    }

    /// <summary>Bound to the consent panel's confirming control: stores the year with the consent.</summary>
    public void OnClickAfterGDPR()
    {
        int storedBefore = Settings.GetInt(YearKey);
        // Without a choice on the list the bridge handed over a stored year (the build skips the
        // question); writing the absent choice would store 0 and ask for the consent at every launch.
        int year = Settings.HasKey("BVmyAgeSelection") ? Settings.GetInt("BVmyAgeSelection") : storedBefore;
        Settings.SetInt(YearKey, year);
        Settings.Save();
        Settings.SetInt("BVGDPRset", 1);
        Settings.Save();
        var global = GlobalVariables.Of(Host);
        if (global != null) global.ageVerifYear = Settings.GetInt(YearKey);
        SendAgeLog();
        transform.parent?.gameObject.SetActive(false);

        // With no year stored the bridge waits for this answer and leads on by itself. A stored year
        // means it handed over to the consent panel after its picture and waits for nothing any more.
        if (storedBefore != 0) Find(CallJavaBridge.ObjectName)?.GetComponent<CallJavaBridge>()?.ageVerif();
    }

    /// <summary>Posts the birth year with the app query; the reply is not used.</summary>
    private void SendAgeLog()
    {
        if (!BVNetwork.BVOnline(Host)) return;
        var global = GlobalVariables.Of(Host);
        if (global == null) return;
        var request = BVWeb.Instance(Host);
        request.retrieveText(MakerServers.AndroidUrl(Host, AgeLogPath), AgeLogForm(global), 5, 15, true);
        // The request object outlives the gate, whose panel goes off in this very frame; a routine of
        // this button would stop with it and leave the persistent request object behind.
        request.StartCoroutine(DestroyWhenDone(request));
    }

    /// <summary>"y" with the birth year first, then the app query's pairs without "own_apps".</summary>
    public static WebForm AgeLogForm(GlobalVariables global)
    {
        var form = new WebForm();
        form.AddField("y", global.ageVerifYear.ToString(CultureInfo.InvariantCulture));
        AppQuery.AddToForm(global.global_app_query, form, skipName: "own_apps");
        return form;
    }

    private static IEnumerator DestroyWhenDone(BVWeb request)
    {
        while (!request.status) yield return null;
        request.destroyInstance();
    }
}
