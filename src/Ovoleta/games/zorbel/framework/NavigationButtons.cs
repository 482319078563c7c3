// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>Next, Reload and Menu of the Zorbel popup.</summary>
public sealed class NavigationButtons : NavigationButtonsCore<ZorbelCopy>
{
}
