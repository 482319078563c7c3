// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>A Gillom framework button that opens a link.</summary>
public sealed class ButtonUrl : ButtonUrlCore<GillomCopy>
{
}
