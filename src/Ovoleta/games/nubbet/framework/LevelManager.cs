// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet level-manager page and its progress model.</summary>
public sealed class LevelManager : LevelManagerCore<NubbetCopy>
{
}
