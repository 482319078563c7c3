// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>Stretches a Nubbet object with the screen.</summary>
public sealed class StretchToFillScreen : StretchToFillScreenCore<NubbetCopy>
{
}
