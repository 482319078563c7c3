using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla entry page's start button.</summary>
public sealed class ButtonStart : ButtonStartCore<FrollaCopy>
{
}
