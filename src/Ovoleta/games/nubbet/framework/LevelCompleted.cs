// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet level-completed popup and its level-end contract; it goes on by itself after 6.5 s.</summary>
public sealed class LevelCompleted : LevelCompletedCore<NubbetCopy>
{
    /// <summary>The level logger's template, under the name the Nubbet popup gives it.</summary>
    public ObjectTemplate? LogTemplate
    {
        get => LogObject;
        set => LogObject = value;
    }
}
