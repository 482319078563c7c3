// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel entry page's set-up and its Back key to the hub.</summary>
public sealed class EntryPageTool : EntryPageToolCore<ZorbelCopy>
{
}
