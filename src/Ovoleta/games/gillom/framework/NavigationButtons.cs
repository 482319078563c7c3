// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>Next, Reload and Menu of the Gillom popup.</summary>
public sealed class NavigationButtons : NavigationButtonsCore<GillomCopy>
{
}
