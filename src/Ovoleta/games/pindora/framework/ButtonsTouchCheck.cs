using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora entry page's button dispatcher.</summary>
public sealed class ButtonsTouchCheck : ButtonsTouchCheckCore<PindoraCopy>
{
}
