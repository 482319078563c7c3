// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The gradient behind a Zorbel page's camera.</summary>
public sealed class GradientBackground : GradientBackgroundCore<ZorbelCopy>
{
}
