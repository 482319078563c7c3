using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla developer window that makes the level-completed popup.</summary>
public sealed class TestValues : TestValuesCore<FrollaCopy>
{
    /// <summary>The popup the window made last, under the name the Frolla window gives it.</summary>
    public Engine.GameObject? levelCompletedGameObj
    {
        get => levelCompletedObject;
        set => levelCompletedObject = value;
    }
}
