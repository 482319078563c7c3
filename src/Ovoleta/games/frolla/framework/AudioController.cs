using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla level-completed popup's sounds.</summary>
public sealed class AudioController : AudioControllerCore<FrollaCopy>
{
}
