using Engine;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>The results scene: the level-complete or game-over panel, the score and the level's high score kept when beaten.</summary>
public sealed class GameOver : Component
{
    public GameObject? _gameOver, _levelComplete;
    public UiText? _scoreText, _highScoreText;
    public string _previousLevel = "";
    /// <summary>The retry button: it takes the level just played.</summary>
    public SpaceShooterButton? _retryButton;

    protected override void Start()
    {
        var stats = SaveStats.Ensure(Host);
        _previousLevel = stats._previousLevel;
        _gameOver?.SetActive(!stats._levelComplete);
        _levelComplete?.SetActive(stats._levelComplete);
        if (_scoreText != null) _scoreText.text = stats._score.ToString("000000000");
        int best = StoreHighScore(Settings, _previousLevel, stats._score);
        if (_highScoreText != null) _highScoreText.text = "BEST " + best.ToString("000000000");
        if (_retryButton != null) _retryButton._sceneToLoad = _previousLevel.Length > 0 ? _previousLevel : SpaceShooterScenes.MenuName;
    }

    /// <summary>Keeps the score as the level's high score only when it beats the stored one; answers the best.</summary>
    public static int StoreHighScore(SettingsStore settings, string level, int score)
    {
        if (level.Length == 0) return score;
        string key = level + "highscore";
        int best = settings.GetInt(key, 0);
        if (score <= best) return best;
        settings.SetInt(key, score);
        return score;
    }
}
