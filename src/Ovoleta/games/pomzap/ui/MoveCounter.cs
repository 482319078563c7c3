/*
 * Polls the running session each frame; NumberLabel skips unchanged numbers.
 */
namespace Ovoleta.Games.Pomzap;

/// <summary>The moves left.</summary>
public sealed class MoveCounter : NumberLabel
{
    protected override void Update()
    {
        // Without a session the last number stays.
        if (SessionAssistant.main is { } s) Show(s.movesCount);
    }
}
