namespace Brenvik15Puzzle;

/// <summary>The 15-puzzle's copy of the puzzle games' screen fitting (see <see cref="Ovoleta.Games.Puzzle.CameraGridBase"/>).</summary>
public sealed class CameraGrid : Ovoleta.Games.Puzzle.CameraGridBase
{
}
