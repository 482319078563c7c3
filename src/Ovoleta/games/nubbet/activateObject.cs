// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Nubbet
{
    /// <summary>A hidden Nubbet effect sized to its parent.</summary>
    public sealed class activateObject : ActivateObjectCore<NubbetCopy> { }
}
