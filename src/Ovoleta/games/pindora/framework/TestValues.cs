using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora developer window that makes the level-completed popup.</summary>
public sealed class TestValues : TestValuesCore<PindoraCopy>
{
}
