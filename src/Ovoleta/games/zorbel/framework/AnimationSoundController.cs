// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>A Zorbel button's press sound and bounce.</summary>
public sealed class AnimationSoundController : AnimationSoundControllerCore<ZorbelCopy>
{
}
