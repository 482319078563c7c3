using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The gradient behind a Jamvale page's camera.</summary>
public sealed class GradientBackground : GradientBackgroundCore<JamvaleCopy>
{
}
