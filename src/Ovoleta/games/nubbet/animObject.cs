// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Nubbet
{
    /// <summary>A Nubbet figure that wakes while it is seen.</summary>
    public sealed class animObject : AnimObjectCore<NubbetCopy> { }
}
