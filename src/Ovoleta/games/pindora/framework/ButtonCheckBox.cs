using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>An on/off box of the Pindora options set.</summary>
public sealed class ButtonCheckBox : ButtonCheckBoxCore<PindoraCopy>
{
}
