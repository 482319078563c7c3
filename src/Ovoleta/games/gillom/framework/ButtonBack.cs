// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom options set's way back to the entry set.</summary>
public sealed class ButtonBack : ButtonBackCore<GillomCopy>
{
}
