/*
 * Fills in G2048SceneBase for the gem game, whose tile components are the ones GameColour looks up
 * on its tiles.
 */
using Engine;
using Ovoleta.Games.Puzzle.G2048;

namespace Color2048MiniGame;

/// <summary>The colour 2048 game: coloured gems with faces and small figures.</summary>
public sealed class GameColourScene : G2048SceneBase<GameColour, TileColour, TileAnimatorColour>
{
    /// <summary>
    /// Differs from the number game's "2048", which keeps the two scene names distinct.
    /// </summary>
    public const string SceneName = "2048 Colour";
    public override string Name => SceneName;
    protected override Ovoleta.Shell.GameModule Module => G2048ColourModule.Instance;
    protected override G2048Art Art => G2048Art.Colours;
    protected override Color Sky => Color.Rgb(225, 235, 255);
    protected override Color Accent => Color.Rgb(150, 100, 240);
}
