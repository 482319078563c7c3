using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's level-selection title.</summary>
public sealed class BannerLevelManager : BannerLevelManagerCore<VexlumeCopy>
{
}
