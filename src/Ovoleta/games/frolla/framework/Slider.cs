using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>A slider of the Frolla options set.</summary>
public sealed class Slider : SliderCore<FrollaCopy>
{
}
