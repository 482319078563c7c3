using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla pages' plain touch dispatcher.</summary>
public sealed class TouchController : TouchControllerCore<FrollaCopy>
{
}
