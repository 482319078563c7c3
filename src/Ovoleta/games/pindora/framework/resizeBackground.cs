using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>Fits a Pindora background plane to the screen's aspect.</summary>
public sealed class resizeBackground : ResizeBackgroundCore<PindoraCopy>
{
}
