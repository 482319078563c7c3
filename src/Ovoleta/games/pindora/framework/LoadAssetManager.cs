using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora game scene's set-up.</summary>
public sealed class LoadAssetManager : LoadAssetManagerCore<PindoraCopy>
{
}
