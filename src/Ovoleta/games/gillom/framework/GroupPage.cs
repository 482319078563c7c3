// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>A Gillom page of group tiles.</summary>
public sealed class GroupPage : GroupPageCore<GillomCopy>
{
}
