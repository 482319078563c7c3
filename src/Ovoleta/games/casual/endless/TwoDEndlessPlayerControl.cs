using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// The runner's control, on the player object. So far only the speed step the world generator reads;
/// the steering, flying, pick-ups, death and the game-over panel come with the rest of the control.
/// </summary>
public sealed class TwoDEndlessPlayerControl : Component
{
    /// <summary>The speed step: one per 100 m run, less after slow-downs; 0 at the start of a run.</summary>
    public int DistanceStep;
}
