using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's Back-key controller.</summary>
public sealed class QuitButtonController : QuitButtonControllerCore<VexlumeCopy>
{
}
