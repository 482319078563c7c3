// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Zorbel
{
    /// <summary>A hidden Zorbel effect sized to its parent.</summary>
    public sealed class activateObject : ActivateObjectCore<ZorbelCopy> { }
}
