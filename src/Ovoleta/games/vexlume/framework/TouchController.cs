using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's plain touch dispatcher.</summary>
public sealed class TouchController : TouchControllerCore<VexlumeCopy>
{
}
