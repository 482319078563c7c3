// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>Letterboxes a Chattor page's camera to the reference screen.</summary>
public sealed class CameraRatio : CameraRatioCore<ChattorCopy>
{
}
