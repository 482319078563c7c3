namespace Brenvik15Puzzle;

/// <summary>The 15-puzzle's copy of the puzzle games' screen fitting (see <see cref="Ovoleta.Games.Puzzle.ViewOrientationBase"/>).</summary>
public sealed class ViewOrientation : Ovoleta.Games.Puzzle.ViewOrientationBase
{
}
