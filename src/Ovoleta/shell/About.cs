using System.Globalization;
using Engine;

namespace Ovoleta.Shell;

/// <summary>The frame's and the SDKs' versions, sent at the end of the app query.</summary>
public sealed class About : Component
{
    public const float MinimumPatchVersion = 145.4f;

    public float verBrenvik = 145.4f;
    public string verAdmobAndroidIOS = "admob 7.8.0 - adapter 7.8.0.0 - analytics 4.1.1";
    public string verBrenvikVideoAd = "1.2.1";
    public string verWindowsAds = "2016.01.05";
    public string verGooglePlayServices = "18.2.0";
    /// <summary>The version pairs "vabv=...&amp;vaam=...&amp;vabvva=...&amp;vawa=...&amp;vagps=...", built at wake.</summary>
    public string? alltogether;

    protected override void Awake()
    {
        alltogether = "vabv=" + verBrenvik.ToString(CultureInfo.InvariantCulture)
            + "&vaam=" + clean(verAdmobAndroidIOS)
            + "&vabvva=" + clean(verBrenvikVideoAd)
            + "&vawa=" + clean(verWindowsAds)
            + "&vagps=" + clean(verGooglePlayServices);
    }

    public string clean(string value) => AppQuery.CleanVersion(value);

    /// <summary>The frame version shown in the first scene's label: never below 145.4.</summary>
    public float patchVersion() => MathF.Max(verBrenvik, MinimumPatchVersion);
}
