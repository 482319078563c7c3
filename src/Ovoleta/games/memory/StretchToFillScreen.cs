namespace BrenvikInAppMemory;

/// <summary>The memory game's copy of the puzzle games' screen fitting (see <see cref="Ovoleta.Games.Puzzle.StretchToFillScreenBase"/>).</summary>
public sealed class StretchToFillScreen : Ovoleta.Games.Puzzle.StretchToFillScreenBase
{
}
