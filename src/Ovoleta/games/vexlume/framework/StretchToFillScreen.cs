using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>Stretches a falling-block game object with the screen.</summary>
public sealed class StretchToFillScreen : StretchToFillScreenCore<VexlumeCopy>
{
}
