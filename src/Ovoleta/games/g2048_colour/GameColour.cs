using Engine;
using Ovoleta.Games.Puzzle.G2048;

namespace Color2048MiniGame;

/// <summary>The colour 2048 game: the same rules, on its tiles' <see cref="TileColour"/> and <see cref="TileAnimatorColour"/>.</summary>
public sealed class GameColour : Game2048Core
{
    protected override TileCore? TileOf(GameObject go) => go.GetComponent<TileColour>();
    protected override TileAnimatorCore? AnimatorOf(GameObject go) => go.GetComponent<TileAnimatorColour>();
}

/// <summary>A tile of the colour game: its value and its colour look.</summary>
public sealed class TileColour : TileCore { }

/// <summary>A tile of the colour game: its slide and its pop-in.</summary>
public sealed class TileAnimatorColour : TileAnimatorCore { }
