using Engine;
using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale level-completed popup and its level-end contract; it waits for the child's button, never going on by itself.</summary>
public sealed class LevelCompleted : LevelCompletedCore<JamvaleCopy>
{
    /// <summary>The level logger's template, under the name the Jamvale popup gives it.</summary>
    public ObjectTemplate? LogTemplate
    {
        get => LogObject;
        set => LogObject = value;
    }
}
