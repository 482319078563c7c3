namespace BrenvikInAppMemory;

/// <summary>The memory game's statics back at the run's start.</summary>
public static class MemoryStatics
{
    public static void Reset()
    {
        AudioController.ResetStatics();
        Game.ResetStatics();
        BrenvikMemory.ResetStatics();
        ButtonAnswer._index = 0;
    }
}
