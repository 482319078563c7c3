using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale entry page's start button.</summary>
public sealed class ButtonStart : ButtonStartCore<JamvaleCopy>
{
}
