// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Chattor
{
    /// <summary>The Chattor background picker.</summary>
    public sealed class changeBackground : ChangeBackgroundCore<ChattorCopy> { }
}
