// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom pages' label renderer.</summary>
public sealed class TextTool : TextToolCore<GillomCopy>
{
}
