using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The gradient behind a falling-block game camera.</summary>
public sealed class GradientBackground : GradientBackgroundCore<VexlumeCopy>
{
}
