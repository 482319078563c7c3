// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>Tap anywhere to go on, on the Zorbel pages between screens.</summary>
public sealed class Click : ClickCore<ZorbelCopy>
{
}
