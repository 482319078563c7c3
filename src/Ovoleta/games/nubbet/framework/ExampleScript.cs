// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet copy's template game script.</summary>
public sealed class ExampleScript : ExampleScriptCore<NubbetCopy>
{
}
