using Engine;

namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>The 2048 game, on its tiles' <see cref="Tile"/> and <see cref="TileAnimator"/>.</summary>
public sealed class Game : Game2048Core
{
    protected override TileCore? TileOf(GameObject go) => go.GetComponent<Tile>();
    protected override TileAnimatorCore? AnimatorOf(GameObject go) => go.GetComponent<TileAnimator>();
}

/// <summary>A tile of the 2048 game: its value and its look.</summary>
public sealed class Tile : TileCore { }

/// <summary>A tile of the 2048 game: its slide and its pop-in.</summary>
public sealed class TileAnimator : TileAnimatorCore { }
