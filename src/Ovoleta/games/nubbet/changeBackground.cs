// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Nubbet
{
    /// <summary>The Nubbet background picker.</summary>
    public sealed class changeBackground : ChangeBackgroundCore<NubbetCopy> { }
}
