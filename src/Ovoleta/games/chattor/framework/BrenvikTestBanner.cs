// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>The Chattor copy's developer test banner.</summary>
public sealed class BrenvikTestBanner : BrenvikTestBannerCore<ChattorCopy>
{
}
