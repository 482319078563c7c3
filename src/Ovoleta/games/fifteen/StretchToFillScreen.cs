namespace Brenvik15Puzzle;

/// <summary>The 15-puzzle's copy of the puzzle games' screen fitting (see <see cref="Ovoleta.Games.Puzzle.StretchToFillScreenBase"/>).</summary>
public sealed class StretchToFillScreen : Ovoleta.Games.Puzzle.StretchToFillScreenBase
{
}
