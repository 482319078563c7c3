// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Chattor
{
    /// <summary>A Chattor looping light and particle effect.</summary>
    public sealed class AnimationLoopManagement : AnimationLoopCore<ChattorCopy> { }
}
