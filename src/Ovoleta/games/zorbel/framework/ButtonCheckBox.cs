// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>An on/off box of the Zorbel options set.</summary>
public sealed class ButtonCheckBox : ButtonCheckBoxCore<ZorbelCopy>
{
}
