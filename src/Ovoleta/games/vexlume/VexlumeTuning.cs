using System.Numerics;

namespace InApp_Vexlume;

/// <summary>
/// The values the game scene gives its components, in world units unless named otherwise. The view is
/// the 640 x 960 reference screen, 20 units high: a board of 10 x 20 cells on the left, the level, the
/// preview and the score on the right, the big play buttons along the bottom.
/// </summary>
public static class VexlumeTuning
{
    /// <summary>Half the view's height: the orthographic camera's size.</summary>
    public const float ViewHalfHeight = 10f;
    public const float ViewHalfWidth = ViewHalfHeight * 640f / 960f;

    public const int Rows = 20, Cols = 10;
    public const float CellSize = 0.8f;
    public static readonly Vector3 UpperLeft = new(-6.25f, 8.6f, 0);
    public static Vector3 LowerRight => UpperLeft + new Vector3(Cols * CellSize, -Rows * CellSize, 0);
    public static Vector3 BoardCentre => (UpperLeft + LowerRight) / 2;

    /// <summary>The right-hand column, where the texts, the preview and the small buttons stand.</summary>
    public const float SideX = 4.3f;
    public static readonly Vector3 LevelPoint = new(2.2f, 8.2f, 0);
    public static readonly Vector3 ScorePoint = new(6.4f, 2.9f, 0);
    /// <summary>The preview's middle block; the others stand a block to each side.</summary>
    public static readonly Vector3 PreviewCentre = new(SideX, 5.2f, 0);
    public const float PreviewBlock = 0.9f;

    /// <summary>Play buttons along the bottom, left to right: left, down, right, rotate, change colour.</summary>
    public static readonly float[] BottomButtonsX = { -5.4f, -3.05f, -0.7f, 2.35f, 5.0f };
    public const float BottomButtonsY = -8.55f;
    public const float BigButton = 2.1f;
    /// <summary>Pause, restart and home, down the side column.</summary>
    public static readonly float[] SideButtonsY = { 0.6f, -1.5f, -3.6f };
    public const float SmallButton = 1.7f;
    public static readonly Vector3 NextLevelButton = new(SideX, -5.8f, 0);
    /// <summary>The skip button stands where the next-level button would: the two never show together.</summary>
    public static readonly Vector3 SkipButton = NextLevelButton;
    public static readonly Vector3 PopupAt = new(-2.25f, 1.5f, -2);
    public const float PopupSize = 5f;

    /// <summary>Seconds a cleared block shows its run line before it goes, and the line's width.</summary>
    public const float LaserSeconds = 0.5f, LaserWidth = 0.25f;

    /// <summary>Font size of the level and score texts, in pixels of the 960-pixel reference height.</summary>
    public const int TextSize = 36;

    /// <summary>The layer of the backdrop that fills the window around the fitted view.</summary>
    public const int BackdropLayer = 8;

    /// <summary>Sorting orders: background, board, blocks, buttons, popup.</summary>
    public const int BackgroundOrder = -100, BoardOrder = -10, BlockOrder = 0, ButtonOrder = 5, PopupOrder = 20;
}
