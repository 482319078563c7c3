// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom pages' plain touch dispatcher.</summary>
public sealed class TouchController : TouchControllerCore<GillomCopy>
{
}
