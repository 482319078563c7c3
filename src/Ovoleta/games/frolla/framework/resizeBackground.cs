using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>Fits a Frolla background plane to the screen's aspect.</summary>
public sealed class resizeBackground : ResizeBackgroundCore<FrollaCopy>
{
}
