namespace BrenvikInAppMemory;

/// <summary>The memory game's copy of the puzzle games' screen fitting (see <see cref="Ovoleta.Games.Puzzle.ViewOrientationBase"/>).</summary>
public sealed class ViewOrientation : Ovoleta.Games.Puzzle.ViewOrientationBase
{
}
