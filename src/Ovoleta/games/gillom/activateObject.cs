// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Gillom
{
    /// <summary>A hidden Gillom effect sized to its parent.</summary>
    public sealed class activateObject : ActivateObjectCore<GillomCopy> { }
}
