using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game copy's developer test banner.</summary>
public sealed class BrenvikTestBanner : BrenvikTestBannerCore<VexlumeCopy>
{
}
