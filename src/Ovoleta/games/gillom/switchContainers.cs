// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace BrenvikGamePackage_Gillom
{
    /// <summary>The Gillom container switch.</summary>
    public sealed class switchContainers : SwitchContainersCore<GillomCopy> { }
}
