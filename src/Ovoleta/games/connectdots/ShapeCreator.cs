using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>A marker left on the game's objects by the tools that made them; it does nothing in play.</summary>
public sealed class ShapeCreator : Component
{
}
