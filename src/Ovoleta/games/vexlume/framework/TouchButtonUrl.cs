using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>A link button of the falling-block game's touch controller.</summary>
public sealed class TouchButtonUrl : TouchButtonUrlCore<VexlumeCopy>
{
}
