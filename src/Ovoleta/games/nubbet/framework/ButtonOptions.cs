// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet entry page's options button.</summary>
public sealed class ButtonOptions : ButtonOptionsCore<NubbetCopy>
{
}
