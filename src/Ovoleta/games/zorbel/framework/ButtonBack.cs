// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel options set's way back to the entry set.</summary>
public sealed class ButtonBack : ButtonBackCore<ZorbelCopy>
{
}
