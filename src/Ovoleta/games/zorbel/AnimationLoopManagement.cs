// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Zorbel
{
    /// <summary>A Zorbel looping light and particle effect.</summary>
    public sealed class AnimationLoopManagement : AnimationLoopCore<ZorbelCopy> { }
}
