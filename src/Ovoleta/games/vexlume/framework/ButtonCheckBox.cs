using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>An on/off switch of the falling-block game's options: sound or music.</summary>
public sealed class ButtonCheckBox : ButtonCheckBoxCore<VexlumeCopy>
{
}
