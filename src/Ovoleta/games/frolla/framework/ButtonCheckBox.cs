using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>An on/off box of the Frolla options set.</summary>
public sealed class ButtonCheckBox : ButtonCheckBoxCore<FrollaCopy>
{
}
