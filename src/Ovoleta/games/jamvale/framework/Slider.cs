using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>A slider of the Jamvale options set.</summary>
public sealed class Slider : SliderCore<JamvaleCopy>
{
}
