// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet copy's developer test banner.</summary>
public sealed class BrenvikTestBanner : BrenvikTestBannerCore<NubbetCopy>
{
}
