using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>Fits a Jamvale background plane to the screen's aspect.</summary>
public sealed class resizeBackground : ResizeBackgroundCore<JamvaleCopy>
{
}
