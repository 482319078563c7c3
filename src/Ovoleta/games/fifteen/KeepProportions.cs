namespace Brenvik15Puzzle;

/// <summary>The 15-puzzle's copy of the puzzle games' screen fitting (see <see cref="Ovoleta.Games.Puzzle.KeepProportionsBase"/>).</summary>
public sealed class KeepProportions : Ovoleta.Games.Puzzle.KeepProportionsBase
{
}
