using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>A slider of the Pindora options set.</summary>
public sealed class Slider : SliderCore<PindoraCopy>
{
}
