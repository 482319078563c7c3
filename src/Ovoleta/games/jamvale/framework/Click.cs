using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>A tap anywhere goes on, on the Jamvale pages between screens.</summary>
public sealed class Click : ClickCore<JamvaleCopy>
{
}
