using System.Numerics;

namespace Ovoleta.Essentials;

/// <summary>
/// Where things stand on one layout of a copy's level-manager page, in world units (a hundredth of a
/// reference-screen pixel, so the portrait view is 6.4 by 9.6 units and the landscape view 9.6 by 6.4).
/// </summary>
public sealed record LevelManagerLayout
{
    public required string ObjectName { get; init; }
    /// <summary>The reference screen in pixels; the camera is letterboxed to its shape.</summary>
    public required Vector2 Reference { get; init; }
    public required int GroupColumns { get; init; }
    public required int GroupRows { get; init; }
    /// <summary>Side of a group card.</summary>
    public required float CardSize { get; init; }
    /// <summary>Distance between the centres of neighbouring cards, across and down.</summary>
    public required Vector2 CardStep { get; init; }
    /// <summary>The centre of the block of cards on a page.</summary>
    public required Vector2 CardCentre { get; init; }
    public required int LevelColumns { get; init; }
    public required int LevelRows { get; init; }
    public required float TileSize { get; init; }
    public required Vector2 TileStep { get; init; }
    public required Vector2 TileCentre { get; init; }
    public required Vector2 PageLabel { get; init; }
    public required Vector2 BackButton { get; init; }
    public required Vector2 PreviousArrow { get; init; }
    public required Vector2 NextArrow { get; init; }
    public required float ButtonSize { get; init; }

    public Vector2 View => Reference / 100f;
    public int GroupsPerPage => GroupColumns * GroupRows;
    public int TilesPerPage => LevelColumns * LevelRows;

    /// <summary>Centre of the cell at (column, row) of a grid, rows counted from the top.</summary>
    public static Vector2 Cell(int column, int row, int columns, int rows, Vector2 step, Vector2 centre)
        => centre + new Vector2((column - (columns - 1) / 2f) * step.X, ((rows - 1) / 2f - row) * step.Y);

    public static LevelManagerLayout Portrait { get; } = new()
    {
        ObjectName = "LEVEL_MANAGER_PORTRAIT",
        Reference = new Vector2(640, 960),
        GroupColumns = 2, GroupRows = 3, CardSize = 2.3f, CardStep = new Vector2(2.6f, 2.45f), CardCentre = new Vector2(0, 0.05f),
        LevelColumns = 4, LevelRows = 5, TileSize = 1.15f, TileStep = new Vector2(1.4f, 1.4f), TileCentre = new Vector2(0, 0.05f),
        PageLabel = new Vector2(0, 4.15f), BackButton = new Vector2(-2.55f, 4.1f),
        PreviousArrow = new Vector2(-2.3f, -4.1f), NextArrow = new Vector2(2.3f, -4.1f), ButtonSize = 1.0f,
    };

    public static LevelManagerLayout Landscape { get; } = new()
    {
        ObjectName = "LEVEL_MANAGER_LANDSCAPE",
        Reference = new Vector2(960, 640),
        GroupColumns = 3, GroupRows = 2, CardSize = 2.1f, CardStep = new Vector2(2.5f, 2.35f), CardCentre = new Vector2(0, -0.25f),
        LevelColumns = 6, LevelRows = 3, TileSize = 1.1f, TileStep = new Vector2(1.25f, 1.4f), TileCentre = new Vector2(0, 0.1f),
        PageLabel = new Vector2(0, 2.75f), BackButton = new Vector2(-4.15f, 2.7f),
        PreviousArrow = new Vector2(-4.2f, -0.2f), NextArrow = new Vector2(4.2f, -0.2f), ButtonSize = 0.9f,
    };
}
