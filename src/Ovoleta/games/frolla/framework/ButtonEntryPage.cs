using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla level manager's button back to the entry page.</summary>
public sealed class ButtonEntryPage : ButtonEntryPageCore<FrollaCopy>
{
}
