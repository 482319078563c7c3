using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>Letterboxes a Jamvale page's camera to the reference screen.</summary>
public sealed class CameraRatio : CameraRatioCore<JamvaleCopy>
{
}
