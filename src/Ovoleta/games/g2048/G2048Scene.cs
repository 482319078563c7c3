/*
 * Fills in G2048SceneBase for the number game: its component types, module, art and colours.
 */
using Engine;

namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>The 2048 game: big figures on bright tiles.</summary>
public sealed class G2048Scene : G2048SceneBase<Game, Tile, TileAnimator>
{
    /// <summary>
    /// G2048Module.EntryScene reads this constant too, so the entry name and Name stay equal.
    /// </summary>
    public const string SceneName = "2048";
    public override string Name => SceneName;
    protected override Ovoleta.Shell.GameModule Module => G2048Module.Instance;
    protected override G2048Art Art => G2048Art.Numbers;
    protected override Color Sky => Color.Rgb(255, 240, 215);
    protected override Color Accent => Color.Rgb(255, 130, 80);
}
