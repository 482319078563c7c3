using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>Tap anywhere to go on, on the Frolla pages between screens.</summary>
public sealed class Click : ClickCore<FrollaCopy>
{
}
