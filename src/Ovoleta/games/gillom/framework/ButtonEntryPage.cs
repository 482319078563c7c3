// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom level manager's button back to the entry page.</summary>
public sealed class ButtonEntryPage : ButtonEntryPageCore<GillomCopy>
{
}
