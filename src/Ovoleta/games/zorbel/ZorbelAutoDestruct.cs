// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Zorbel
{
    /// <summary>A Zorbel effect that ends itself after its time.</summary>
    public sealed class ZorbelAutoDestruct : AutoDestructCore<ZorbelCopy> { }
}
