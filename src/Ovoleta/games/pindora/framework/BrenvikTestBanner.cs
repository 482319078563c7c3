using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora copy's developer test banner.</summary>
public sealed class BrenvikTestBanner : BrenvikTestBannerCore<PindoraCopy>
{
}
