// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace BrenvikGamePackage_Zorbel
{
    /// <summary>The Zorbel container switch.</summary>
    public sealed class switchContainers : SwitchContainersCore<ZorbelCopy> { }
}
