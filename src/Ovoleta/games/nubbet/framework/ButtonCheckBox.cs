// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>An on/off box of the Nubbet options set.</summary>
public sealed class ButtonCheckBox : ButtonCheckBoxCore<NubbetCopy>
{
}
