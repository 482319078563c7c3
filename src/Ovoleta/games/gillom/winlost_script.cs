// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Gillom
{
    /// <summary>The Gillom level's clock, target, stars and end.</summary>
    public sealed class winlost_script : WinLostCore<GillomCopy> { }
}
