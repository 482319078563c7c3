// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Gillom
{
    /// <summary>The Gillom background picker.</summary>
    public sealed class changeBackground : ChangeBackgroundCore<GillomCopy> { }
}
