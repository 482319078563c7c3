// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel pages' label renderer.</summary>
public sealed class TextTool : TextToolCore<ZorbelCopy>
{
}
