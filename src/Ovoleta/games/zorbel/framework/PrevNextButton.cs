// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>A Zorbel page arrow.</summary>
public sealed class PrevNextButton : PrevNextButtonCore<ZorbelCopy>
{
}
