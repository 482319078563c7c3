using Engine.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

// The age group settings of every network request.
public sealed partial class AdPlayer
{
    /// <summary>Adds the age group settings to a fresh builder before a slot loads with it, and returns that builder.</summary>
    public AdRequestBuilder setAgePermissions(AdRequestBuilder builder)
    {
        int year = Clock.Now.Year;
        bool tag = GlobalVariables.Of(Host)?.TagForChildDirectedTreatment == true;
        Debug($"VAD----age is {year} - {age} = {year - age}");
        Debug($"VAD*setAgePermissions************** familyAPP={familyApp} age= {age}");
        if (familyApp) Debug("VAD*setAgePermissions*********************************** Family App ");
        if (tag || !over13) Debug("VAD*setAgePermissions*********************************** Child treatment over13 = " + over13);
        else if (!over16) Debug("VAD*setAgePermissions*********************************** Child treatment over16 = " + over16);
        Debug("VAD*setAgePermissions*********************************** max_ad_content_rating = " + AgePermissions.Rating(year - age));
        return AgePermissions.Apply(builder, age, over13, over16, familyApp, tag, year);
    }
}
