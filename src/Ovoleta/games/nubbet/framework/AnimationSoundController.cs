// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>A Nubbet button's press sound and bounce.</summary>
public sealed class AnimationSoundController : AnimationSoundControllerCore<NubbetCopy>
{
}
