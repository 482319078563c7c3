// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>Next, Reload and Menu of the Nubbet popup.</summary>
public sealed class NavigationButtons : NavigationButtonsCore<NubbetCopy>
{
}
