using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale level-completed popup's sounds.</summary>
public sealed class AudioController : AudioControllerCore<JamvaleCopy>
{
}
