using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora options set's way back to the entry set.</summary>
public sealed class ButtonBack : ButtonBackCore<PindoraCopy>
{
}
