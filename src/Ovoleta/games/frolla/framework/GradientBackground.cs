using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The gradient behind a Frolla page's camera.</summary>
public sealed class GradientBackground : GradientBackgroundCore<FrollaCopy>
{
}
