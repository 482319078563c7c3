// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>The Chattor options set's way back to the entry set.</summary>
public sealed class ButtonBack : ButtonBackCore<ChattorCopy>
{
}
