// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Nubbet
{
    /// <summary>A Nubbet heads-up text.</summary>
    public sealed class canvasTextManager : CanvasTextCore<NubbetCopy> { }
}
