using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora level manager's title.</summary>
public sealed class BannerLevelManager : BannerLevelManagerCore<PindoraCopy>
{
}
