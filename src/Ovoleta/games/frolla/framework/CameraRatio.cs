using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>Letterboxes a Frolla page's camera to the reference screen.</summary>
public sealed class CameraRatio : CameraRatioCore<FrollaCopy>
{
}
