using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>Stretches a Frolla object with the screen.</summary>
public sealed class StretchToFillScreen : StretchToFillScreenCore<FrollaCopy>
{
}
