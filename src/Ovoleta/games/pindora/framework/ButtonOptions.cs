using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora entry page's options button.</summary>
public sealed class ButtonOptions : ButtonOptionsCore<PindoraCopy>
{
}
