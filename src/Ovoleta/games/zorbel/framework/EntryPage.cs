// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel entry page's settings pass-through.</summary>
public sealed class EntryPage : EntryPageCore<ZorbelCopy>
{
}
