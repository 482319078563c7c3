// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Nubbet
{
    /// <summary>A Nubbet looping light and particle effect.</summary>
    public sealed class AnimationLoopManagement : AnimationLoopCore<NubbetCopy> { }
}
