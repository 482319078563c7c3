// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Chattor
{
    /// <summary>A hidden Chattor effect sized to its parent.</summary>
    public sealed class activateObject : ActivateObjectCore<ChattorCopy> { }
}
