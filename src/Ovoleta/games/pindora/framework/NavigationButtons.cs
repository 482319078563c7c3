using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>Next, Reload and Menu of the Pindora popup.</summary>
public sealed class NavigationButtons : NavigationButtonsCore<PindoraCopy>
{
}
