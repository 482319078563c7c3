// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Nubbet
{
    /// <summary>A Nubbet figure that calls now and then.</summary>
    public sealed class changeTextureAndPlaySound : ChangeTextureAndPlaySoundCore<NubbetCopy> { }
}
