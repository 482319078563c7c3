using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>
/// Builds the coin table: rows × columns copies of the coin cell, registered with the controller in creation
/// order. On a canvas its grid lays the cells out; as a world object it places them itself, one cell apart.
/// </summary>
public sealed class CreateUITable : Component
{
    public int rows = 4, columns = 4;
    public float buttonWidth, buttonHeight;
    public ObjectTemplate? template;
    public float YOffset;
    public RotatingCoinsControl? coinscontrol;
    public bool createcircles = true, quadratic, usewidth, useheigth, landscape;
    /// <summary>The table's size in world units, for a table that is no canvas element.</summary>
    public Vector2 worldSize = new(4, 4);

    protected override void Awake()
    {
        var rect = GetComponent<UiRect>();
        var size = rect != null ? rect.size : worldSize;
        buttonHeight = size.Y / Math.Max(1, rows);
        buttonWidth = size.X / Math.Max(1, columns);
        var cell = CellSize();
        var grid = GetComponent<GridLayout>();
        if (grid != null)
        {
            (grid.cellSize, grid.columns) = (cell, columns);
            grid.padding -= YOffset;
        }
        if (template == null) return;
        for (int i = 0; i < rows * columns; i++)
        {
            var copy = Host.Instantiate(template, transform);
            if (rect == null)
            {
                int r = i / columns, c = i % columns;
                copy.transform.localPosition = new Vector3((c - (columns - 1) / 2f) * cell.X, ((rows - 1) / 2f - r) * cell.Y + YOffset, 0);
            }
            if (createcircles && coinscontrol != null) Register(copy);
        }
    }

    public Vector2 CellSize()
    {
        var cell = new Vector2(buttonWidth, buttonHeight);
        if (quadratic)
        {
            if (usewidth) cell = new Vector2(buttonWidth, buttonWidth);
            if (useheigth) cell = new Vector2(buttonHeight, buttonHeight);
        }
        else cell = landscape ? new Vector2(buttonHeight, buttonWidth) : new Vector2(buttonWidth, buttonHeight);
        return cell;
    }

    private void Register(GameObject copy)
    {
        var game = coinscontrol!;
        if (copy.GetComponentInChildren<UiImage>() is { } image) game.coins.Add(image);
        if (copy.GetComponentInChildren<coinid>() is { } id) id.gamecontrol = game;
        if (game.usesText && copy.GetComponentInChildren<CoinWithText>() is { } caption)
        {
            game.cointext.Add(caption);
            if (copy.GetComponentInChildren<UiText>() is { } label) game.cointexts.Add(label);
        }
        if (game.ThreeDeeMode && copy.GetComponent<coinmeshhandler>() is { objecttransform: { } coin } cell)
        {
            if (coin.gameObject.GetComponent<MeshRenderer>() is { } r) game.coinsrenderer.Add(r);
            game.coinobjects.Add(coin);
            game.coincells.Add(cell);
        }
    }
}
