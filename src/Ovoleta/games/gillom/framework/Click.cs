// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>Tap anywhere to go on, on the Gillom pages between screens.</summary>
public sealed class Click : ClickCore<GillomCopy>
{
}
