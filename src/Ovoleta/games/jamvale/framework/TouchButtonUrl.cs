using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>A Jamvale touch button that opens a link.</summary>
public sealed class TouchButtonUrl : TouchButtonUrlCore<JamvaleCopy>
{
}
