// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The gradient behind a Gillom page's camera.</summary>
public sealed class GradientBackground : GradientBackgroundCore<GillomCopy>
{
}
