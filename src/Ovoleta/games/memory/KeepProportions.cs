namespace BrenvikInAppMemory;

/// <summary>The memory game's copy of the puzzle games' screen fitting (see <see cref="Ovoleta.Games.Puzzle.KeepProportionsBase"/>).</summary>
public sealed class KeepProportions : Ovoleta.Games.Puzzle.KeepProportionsBase
{
}
