// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>Stretches a Zorbel object with the screen.</summary>
public sealed class StretchToFillScreen : StretchToFillScreenCore<ZorbelCopy>
{
}
