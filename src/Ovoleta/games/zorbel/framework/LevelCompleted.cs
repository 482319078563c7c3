// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel level-completed popup and its level-end contract; it goes on by itself after 6.5 s.</summary>
public sealed class LevelCompleted : LevelCompletedCore<ZorbelCopy>
{
    /// <summary>The level logger's template, under the name the Zorbel popup gives it.</summary>
    public ObjectTemplate? LogTemplate
    {
        get => LogObject;
        set => LogObject = value;
    }
}
