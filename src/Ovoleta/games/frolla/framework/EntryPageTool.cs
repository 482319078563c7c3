using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla entry page's set-up and its Back key to the hub.</summary>
public sealed class EntryPageTool : EntryPageToolCore<FrollaCopy>
{
}
