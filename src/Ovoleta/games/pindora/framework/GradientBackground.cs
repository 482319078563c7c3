using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The gradient behind a Pindora page's camera.</summary>
public sealed class GradientBackground : GradientBackgroundCore<PindoraCopy>
{
}
