using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>A Pindora page arrow.</summary>
public sealed class PrevNextButton : PrevNextButtonCore<PindoraCopy>
{
}
