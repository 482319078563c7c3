// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel pages' plain touch dispatcher.</summary>
public sealed class TouchController : TouchControllerCore<ZorbelCopy>
{
}
