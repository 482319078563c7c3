// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>A Nubbet group tile.</summary>
public sealed class Group : GroupCore<NubbetCopy>
{
}
