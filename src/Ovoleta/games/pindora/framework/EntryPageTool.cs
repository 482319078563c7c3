using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora entry page's set-up and its Back key to the hub.</summary>
public sealed class EntryPageTool : EntryPageToolCore<PindoraCopy>
{
}
