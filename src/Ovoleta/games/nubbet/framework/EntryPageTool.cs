// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet entry page's set-up and its Back key to the hub.</summary>
public sealed class EntryPageTool : EntryPageToolCore<NubbetCopy>
{
}
