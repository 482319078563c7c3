using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla entry page's options button.</summary>
public sealed class ButtonOptions : ButtonOptionsCore<FrollaCopy>
{
}
