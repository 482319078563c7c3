// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom developer window that makes the level-completed popup.</summary>
public sealed class TestValues : TestValuesCore<GillomCopy>
{
    /// <summary>The popup the window made last, under the name the Gillom window gives it.</summary>
    public Engine.GameObject? levelCompletedGameObj
    {
        get => levelCompletedObject;
        set => levelCompletedObject = value;
    }
}
