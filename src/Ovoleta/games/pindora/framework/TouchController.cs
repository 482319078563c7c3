using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora pages' plain touch dispatcher.</summary>
public sealed class TouchController : TouchControllerCore<PindoraCopy>
{
}
