using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>A Jamvale framework button that opens a link.</summary>
public sealed class ButtonUrl : ButtonUrlCore<JamvaleCopy>
{
}
