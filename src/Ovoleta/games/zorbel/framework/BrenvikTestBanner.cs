// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel copy's developer test banner.</summary>
public sealed class BrenvikTestBanner : BrenvikTestBannerCore<ZorbelCopy>
{
}
