// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Gillom
{
    /// <summary>A Gillom effect that sounds and fades.</summary>
    public sealed class explode : ExplodeCore<GillomCopy> { }
}
