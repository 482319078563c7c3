// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The gradient behind a Nubbet page's camera.</summary>
public sealed class GradientBackground : GradientBackgroundCore<NubbetCopy>
{
}
