namespace Brenvik15Puzzle;

/// <summary>The 15-puzzle's copy of the puzzle games' screen fitting (see <see cref="Ovoleta.Games.Puzzle.CameraRatioBase"/>).</summary>
public sealed class CameraRatio : Ovoleta.Games.Puzzle.CameraRatioBase
{
}
