// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet level-completed popup's sounds.</summary>
public sealed class AudioController : AudioControllerCore<NubbetCopy>
{
}
