// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Zorbel
{
    /// <summary>The Zorbel background picker.</summary>
    public sealed class changeBackground : ChangeBackgroundCore<ZorbelCopy> { }
}
