// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom copy's developer test banner.</summary>
public sealed class BrenvikTestBanner : BrenvikTestBannerCore<GillomCopy>
{
}
