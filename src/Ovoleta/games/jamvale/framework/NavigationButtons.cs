using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>Next, Reload and Menu of the Jamvale popup.</summary>
public sealed class NavigationButtons : NavigationButtonsCore<JamvaleCopy>
{
}
