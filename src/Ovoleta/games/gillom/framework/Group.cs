// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>A Gillom group tile.</summary>
public sealed class Group : GroupCore<GillomCopy>
{
}
