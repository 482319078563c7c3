// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>Stretches a Gillom object with the screen.</summary>
public sealed class StretchToFillScreen : StretchToFillScreenCore<GillomCopy>
{
}
