using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>A falling-block game page button that opens its link.</summary>
public sealed class ButtonUrl : ButtonUrlCore<VexlumeCopy>
{
}
