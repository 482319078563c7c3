using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora level manager's button back to the entry page.</summary>
public sealed class ButtonEntryPage : ButtonEntryPageCore<PindoraCopy>
{
}
