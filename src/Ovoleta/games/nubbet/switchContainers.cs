// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace BrenvikGamePackage_Nubbet
{
    /// <summary>The Nubbet container switch.</summary>
    public sealed class switchContainers : SwitchContainersCore<NubbetCopy> { }
}
