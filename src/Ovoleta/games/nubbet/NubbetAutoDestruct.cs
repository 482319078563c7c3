// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Nubbet
{
    /// <summary>A Nubbet effect that ends itself after its time.</summary>
    public sealed class NubbetAutoDestruct : AutoDestructCore<NubbetCopy> { }
}
