// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet level manager's button back to the entry page.</summary>
public sealed class ButtonEntryPage : ButtonEntryPageCore<NubbetCopy>
{
}
