using BrenvikInAppGameEssentials_Jamvale;
using Ovoleta.Essentials;

namespace LibRatio;

/// <summary>
/// A camera size and an object scale that follow the screen's size against the 640 by 960 reference:
/// the framework's stretch rule, under the name the game scene's utilities give it.
/// </summary>
public sealed class RatioAspect : StretchToFillScreenCore<JamvaleCopy>
{
}
