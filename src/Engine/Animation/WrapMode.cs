namespace Engine;

/// <summary>
/// What a clip does at its end. <see cref="Default"/> defers to the player's own mode, which plays once
/// when it too is the default. The values are those that stored scene data uses.
/// </summary>
public enum WrapMode
{
    Default = 0,
    /// <summary>Stops at the end, holding the last pose.</summary>
    Once = 1,
    /// <summary>Starts again from the first pose.</summary>
    Loop = 2,
    /// <summary>Plays backwards to the start and forwards again, for ever.</summary>
    PingPong = 4,
    /// <summary>Holds the last pose and goes on playing it until stopped.</summary>
    ClampForever = 8,
}
