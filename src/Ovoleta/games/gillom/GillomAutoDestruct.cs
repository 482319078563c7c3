// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Gillom
{
    /// <summary>A Gillom effect that ends itself after its time.</summary>
    public sealed class GillomAutoDestruct : AutoDestructCore<GillomCopy> { }
}
