using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale options set's way back to the entry set.</summary>
public sealed class ButtonBack : ButtonBackCore<JamvaleCopy>
{
}
