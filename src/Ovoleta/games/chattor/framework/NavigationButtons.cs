// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>Next, Reload and Menu of the Chattor popup.</summary>
public sealed class NavigationButtons : NavigationButtonsCore<ChattorCopy>
{
}
