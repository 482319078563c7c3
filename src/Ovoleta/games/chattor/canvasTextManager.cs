// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Chattor
{
    /// <summary>A Chattor heads-up text.</summary>
    public sealed class canvasTextManager : CanvasTextCore<ChattorCopy> { }
}
