using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>Letterboxes a Pindora page's camera to the reference screen.</summary>
public sealed class CameraRatio : CameraRatioCore<PindoraCopy>
{
}
