// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>Fits a Zorbel background plane to the screen's aspect.</summary>
public sealed class resizeBackground : ResizeBackgroundCore<ZorbelCopy>
{
}
