using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>A page arrow of the falling-block game's level selection.</summary>
public sealed class PrevNextButton : PrevNextButtonCore<VexlumeCopy>
{
}
