using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>An on/off box of the Jamvale options set.</summary>
public sealed class ButtonCheckBox : ButtonCheckBoxCore<JamvaleCopy>
{
}
