using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora entry page's start button.</summary>
public sealed class ButtonStart : ButtonStartCore<PindoraCopy>
{
}
