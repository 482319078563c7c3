using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora entry page's settings pass-through.</summary>
public sealed class EntryPage : EntryPageCore<PindoraCopy>
{
}
