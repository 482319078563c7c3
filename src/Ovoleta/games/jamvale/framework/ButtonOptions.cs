using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale entry page's options button.</summary>
public sealed class ButtonOptions : ButtonOptionsCore<JamvaleCopy>
{
}
