// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Nubbet
{
    /// <summary>The Nubbet tap handler and score on "Main Camera".</summary>
    public sealed class clickdetecting_script : ClickDetectingCore<NubbetCopy> { }
}
