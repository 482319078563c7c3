// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel level manager's button back to the entry page.</summary>
public sealed class ButtonEntryPage : ButtonEntryPageCore<ZorbelCopy>
{
}
