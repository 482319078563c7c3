// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Gillom
{
    /// <summary>A Gillom looping light and particle effect.</summary>
    public sealed class AnimationLoopManagement : AnimationLoopCore<GillomCopy> { }
}
