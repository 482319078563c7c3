// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Chattor
{
    /// <summary>A Chattor figure that wakes while it is seen.</summary>
    public sealed class animObject : AnimObjectCore<ChattorCopy> { }
}
