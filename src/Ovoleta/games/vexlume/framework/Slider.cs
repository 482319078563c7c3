using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>A slider of the falling-block game's options.</summary>
public sealed class Slider : SliderCore<VexlumeCopy>
{
}
