// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>Fits a Gillom background plane to the screen's aspect.</summary>
public sealed class resizeBackground : ResizeBackgroundCore<GillomCopy>
{
}
