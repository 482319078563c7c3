using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla level manager's title.</summary>
public sealed class BannerLevelManager : BannerLevelManagerCore<FrollaCopy>
{
}
