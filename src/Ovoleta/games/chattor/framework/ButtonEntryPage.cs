// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>The Chattor level manager's button back to the entry page.</summary>
public sealed class ButtonEntryPage : ButtonEntryPageCore<ChattorCopy>
{
}
