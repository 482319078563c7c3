using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale developer window that makes the level-completed popup.</summary>
public sealed class TestValues : TestValuesCore<JamvaleCopy>
{
    /// <summary>The popup the window made last, under the name the Jamvale window gives it.</summary>
    public Engine.GameObject? levelCompletedGameObj
    {
        get => levelCompletedObject;
        set => levelCompletedObject = value;
    }
}
