// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace BrenvikGamePackage_Chattor
{
    /// <summary>The Chattor container switch.</summary>
    public sealed class switchContainers : SwitchContainersCore<ChattorCopy> { }
}
