using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla copy's developer test banner.</summary>
public sealed class BrenvikTestBanner : BrenvikTestBannerCore<FrollaCopy>
{
}
