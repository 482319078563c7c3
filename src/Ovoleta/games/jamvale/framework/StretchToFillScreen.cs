using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>Stretches a Jamvale object with the screen.</summary>
public sealed class StretchToFillScreen : StretchToFillScreenCore<JamvaleCopy>
{
}
