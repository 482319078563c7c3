using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>Next, Reload and Menu of the Frolla popup.</summary>
public sealed class NavigationButtons : NavigationButtonsCore<FrollaCopy>
{
}
