// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>Stretches a Chattor object with the screen.</summary>
public sealed class StretchToFillScreen : StretchToFillScreenCore<ChattorCopy>
{
}
