// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Zorbel
{
    /// <summary>A Zorbel figure that wakes while it is seen.</summary>
    public sealed class animObject : AnimObjectCore<ZorbelCopy> { }
}
