using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// The runner's control, on the player object. So far only the state the world generator and the
/// scrolling scenery read; the steering, flying, pick-ups, death and the game-over panel come with the
/// rest of the control.
/// </summary>
public sealed class TwoDEndlessPlayerControl : Component
{
    /// <summary>The speed step: one per 100 m run, less after slow-downs; 0 at the start of a run.</summary>
    public int DistanceStep;

    /// <summary>Base forward speed in world units per second.</summary>
    public float forwardMovementSpeed = 3;

    /// <summary>The player has been hit; cleared only by a continue.</summary>
    public bool dead;

    /// <summary>Set by the starting tap, cleared while the game-over panel shows.</summary>
    public bool GameStarted;

    /// <summary>Speeds handed to the scenery and traffic that scroll past the player.</summary>
    public float parallaxforegroundSpeed, parallaxbackgroundSpeed;
}
