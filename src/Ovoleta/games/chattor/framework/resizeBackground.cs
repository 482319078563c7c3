// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>Fits a Chattor background plane to the screen's aspect.</summary>
public sealed class resizeBackground : ResizeBackgroundCore<ChattorCopy>
{
}
