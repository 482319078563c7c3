using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora entry page's resume button.</summary>
public sealed class ButtonResume : ButtonResumeCore<PindoraCopy>
{
}
