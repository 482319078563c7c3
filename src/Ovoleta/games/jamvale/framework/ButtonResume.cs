using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale entry page's resume button.</summary>
public sealed class ButtonResume : ButtonResumeCore<JamvaleCopy>
{
}
