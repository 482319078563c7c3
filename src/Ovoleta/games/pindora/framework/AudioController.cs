using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora level-completed popup's sounds.</summary>
public sealed class AudioController : AudioControllerCore<PindoraCopy>
{
}
