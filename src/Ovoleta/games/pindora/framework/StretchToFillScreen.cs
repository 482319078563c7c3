using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>Stretches a Pindora object with the screen.</summary>
public sealed class StretchToFillScreen : StretchToFillScreenCore<PindoraCopy>
{
}
