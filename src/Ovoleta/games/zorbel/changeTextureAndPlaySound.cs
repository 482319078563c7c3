// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Zorbel
{
    /// <summary>A Zorbel figure that calls now and then.</summary>
    public sealed class changeTextureAndPlaySound : ChangeTextureAndPlaySoundCore<ZorbelCopy> { }
}
