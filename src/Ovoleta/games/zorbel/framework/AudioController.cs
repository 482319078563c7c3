// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel level-completed popup's sounds.</summary>
public sealed class AudioController : AudioControllerCore<ZorbelCopy>
{
}
