// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>A slider of the Chattor options set.</summary>
public sealed class Slider : SliderCore<ChattorCopy>
{
}
