namespace Brenvik15Puzzle;

/// <summary>The 15-puzzle's statics back at the run's start (the sound switch is the sound player's own).</summary>
public static class FifteenStatics
{
    public static void Reset()
    {
        Game.ResetStatics();
        Table.ResetStatics();
        GameStateData.ResetStatics();
    }
}
