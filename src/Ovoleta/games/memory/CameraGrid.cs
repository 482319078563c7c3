namespace BrenvikInAppMemory;

/// <summary>The memory game's copy of the puzzle games' screen fitting (see <see cref="Ovoleta.Games.Puzzle.CameraGridBase"/>).</summary>
public sealed class CameraGrid : Ovoleta.Games.Puzzle.CameraGridBase
{
}
