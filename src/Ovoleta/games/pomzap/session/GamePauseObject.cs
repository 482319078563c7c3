using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// Marks an object during whose presence the game runs: while none of the marked objects is active the
/// game's time stands still (the clock, the swaps and the falling chips with it).
/// </summary>
public sealed class GamePauseObject : Component
{
    public static int activeObjectsCount;

    protected override void OnEnable()
    {
        activeObjectsCount++;
        PauseUpdate();
    }

    protected override void OnDisable()
    {
        activeObjectsCount--;
        PauseUpdate();
    }

    public static void PauseUpdate() => UIServer.main?.SetPause(activeObjectsCount == 0);
}
