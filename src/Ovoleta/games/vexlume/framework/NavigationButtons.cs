using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>Next, Reload and Menu of the falling-block game's level-completed panel.</summary>
public sealed class NavigationButtons : NavigationButtonsCore<VexlumeCopy>
{
}
