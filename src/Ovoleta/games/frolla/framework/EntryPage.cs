using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla entry page's settings pass-through.</summary>
public sealed class EntryPage : EntryPageCore<FrollaCopy>
{
}
