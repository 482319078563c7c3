using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>Tap anywhere to go on, on the Pindora pages between screens.</summary>
public sealed class Click : ClickCore<PindoraCopy>
{
}
