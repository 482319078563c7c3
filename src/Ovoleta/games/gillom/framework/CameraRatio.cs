// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>Letterboxes a Gillom page's camera to the reference screen.</summary>
public sealed class CameraRatio : CameraRatioCore<GillomCopy>
{
}
