using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>Fits a falling-block game background plane to the screen's aspect.</summary>
public sealed class resizeBackground : ResizeBackgroundCore<VexlumeCopy>
{
}
