using Engine;
using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla level-completed popup and its level-end contract; it goes on by itself after 6.5 s.</summary>
public sealed class LevelCompleted : LevelCompletedCore<FrollaCopy>
{
    /// <summary>The level logger's template, under the name the Frolla popup gives it.</summary>
    public ObjectTemplate? LogTemplate
    {
        get => LogObject;
        set => LogObject = value;
    }
}
