using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>A Pindora framework button that opens a link.</summary>
public sealed class ButtonUrl : ButtonUrlCore<PindoraCopy>
{
}
