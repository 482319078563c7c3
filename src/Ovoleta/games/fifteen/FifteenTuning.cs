using System.Numerics;

namespace Brenvik15Puzzle;

/// <summary>Where the 15-puzzle's screens put things, in world units of a 96 x 64 view (10 pixels a unit at 960 x 640).</summary>
public static class FifteenTuning
{
    /// <summary>The view the camera always shows whole; wider or taller windows see more around it.</summary>
    public static readonly Vector2 View = new(96, 64);

    /// <summary>The centre of the board's 48 x 48 layout area, left of the play screen's middle.</summary>
    public static readonly Vector2 BoardCentre = new(-14, -1);

    /// <summary>Cells and stones the roots hold: enough for the 5 x 5 board.</summary>
    public const int Cells = 25, Stones = 24;

    /// <summary>The number on a stone, as a fraction of the stone's edge.</summary>
    public const float NumberHeight = 0.52f;

    /// <summary>Draw layers, back to front.</summary>
    public const int SkyOrder = 0, FrameOrder = 1, CellOrder = 2, StoneOrder = 3, NumberOrder = 4, PictureOrder = 5, ButtonOrder = 6, LabelOrder = 7;

    /// <summary>The stored levels' resource name.</summary>
    public const string LevelsResource = "Brenvik15Puzzle/BRENVIK_15_PUZZLE_LEVELS.xml";
}
