// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>A Nubbet touch button that opens a link.</summary>
public sealed class TouchButtonUrl : TouchButtonUrlCore<NubbetCopy>
{
}
