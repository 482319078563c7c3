using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>Fits the falling-block game's camera once, by width or by height.</summary>
public sealed class CameraRatio : CameraRatioCore<VexlumeCopy>
{
}
