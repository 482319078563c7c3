// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>The Chattor level page's way back to the group pages.</summary>
public sealed class BackToGroups : BackToGroupsCore<ChattorCopy>
{
}
