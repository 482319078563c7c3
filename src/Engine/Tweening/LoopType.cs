namespace Engine;

/// <summary>How a tween or sequence repeats, numbered as games store it.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart = 0,
    /// <summary>Every second loop plays backwards, so an even number of loops ends at the start.</summary>
    Yoyo = 1,
    /// <summary>Each loop goes on from where the last one ended by the same change.</summary>
    Incremental = 2,
}
