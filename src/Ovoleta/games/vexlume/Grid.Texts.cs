using System.Globalization;
using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;

namespace InApp_Vexlume;

// The level, next and score texts beside the grid: each a black copy at its anchor and a white one just
// above it, handed to the label tool every frame. The texts are built only when their numbers change.
public sealed partial class Grid
{
    private const float WhiteOffset = 0.11f;
    private static readonly Color Shadow = Color.black;

    private int _levelShown = int.MinValue, _scoreShown = int.MinValue, _taskShown = int.MinValue;
    private string _levelText = "", _scoreText = "";

    /// <summary>"Level: n".</summary>
    public string LevelText
    {
        get
        {
            if (_levelShown != level) (_levelShown, _levelText) = (level, "Level: " + level.ToString(CultureInfo.InvariantCulture));
            return _levelText;
        }
    }

    /// <summary>"Score: s\nTask: t" with the displayed score.</summary>
    public string ScoreText
    {
        get
        {
            if (_scoreShown != showScore || _taskShown != targetScore)
            {
                (_scoreShown, _taskShown) = (showScore, targetScore);
                _scoreText = "Score: " + showScore.ToString(CultureInfo.InvariantCulture) + "\nTask: " + targetScore.ToString(CultureInfo.InvariantCulture);
            }
            return _scoreText;
        }
    }

    protected override void LateUpdate()
    {
        FillColumns();
        // The panel has the screen to itself: the game's texts would stand over it.
        if (LevelCompleted.instance is { IsDestroyed: false }) return;
        UpdateLevelText();
        // The tutorial's picture of a special covers the preview and the score column; their texts,
        // drawn over the world, would stand on the picture.
        if (tutorialPicture is { enabled: true }) return;
        UpdateNextText();
        UpdateScoreText();
    }

    public void UpdateLevelText()
    {
        if (levelPoint == null) return;
        UpdateText(LevelText, levelPoint.position, TextAnchor.MiddleLeft, textSize, Shadow);
        UpdateText(LevelText, levelPoint.position + new Vector3(WhiteOffset, WhiteOffset, 0), TextAnchor.MiddleLeft, textSize, Color.white);
    }

    public void UpdateNextText()
    {
        if (nextCellItemPoints[1] is not { } middle) return;
        var at = middle.position + new Vector3(0, cellWidth * 0.5f, 0);
        UpdateText("Next", at, TextAnchor.MiddleCenter, textSize + 5, Shadow);
        UpdateText("Next", at + new Vector3(0, WhiteOffset, 0), TextAnchor.MiddleCenter, textSize + 5, Color.white);
    }

    public void UpdateScoreText()
    {
        if (scorePoint == null) return;
        UpdateText(ScoreText, scorePoint.position, TextAnchor.MiddleRight, textSize, Shadow);
        UpdateText(ScoreText, scorePoint.position + new Vector3(WhiteOffset, WhiteOffset, 0), TextAnchor.MiddleRight, textSize, Color.white);
    }

    public void UpdateText(string text, Vector3 position, TextAnchor alignment, int size, Color colour)
        => TextTool.instance?.AddLabel(alignment, size, colour, text, new Vector2(position.X, position.Y));
}
