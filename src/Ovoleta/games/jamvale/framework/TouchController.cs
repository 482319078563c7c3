using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale pages' plain touch dispatcher.</summary>
public sealed class TouchController : TouchControllerCore<JamvaleCopy>
{
}
