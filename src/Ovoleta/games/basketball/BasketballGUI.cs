using System.Collections;
using System.Globalization;
using Engine;

namespace BasketBallName;

/// <summary>
/// The game's spine: the intro words, the clock that goals add time to, the running and the best score,
/// the end of the game with its panel, and the restart.
/// </summary>
public sealed class BasketballGUI : Component
{
    public const string HighScoreKey = "ArcadeBasketball_HighScore";
    public const int DefaultHighScore = 10;

    public float time = 60;
    public float secondsPerScore = 1;
    public float secondsBonus = 5;
    public int highScore;
    public Shooter shooter = null!;
    public GoalArea goalArea = null!;
    public GameObject gameOverPanel = null!;
    public UiText bonusText = null!, introText = null!, finalScore = null!, finalHighScore = null!, newRecord = null!, textScore = null!;
    public UiText textShotPower = null!;
    public UiText textDirection = null!;
    /// <summary>The clock runs.</summary>
    public static bool StartGame;
    public bool record;
    public int tempScore;

    protected override void Awake()
    {
        // A game left midway leaves the flag set; the new game's clock waits for its own "GO!".
        StartGame = false;
    }

    protected override void Start() => StartCoroutine(Intro());

    private IEnumerator Intro()
    {
        shooter.enabled = false;
        highScore = Settings.GetInt(HighScoreKey, DefaultHighScore);
        textDirection.text = Whole(highScore);
        textShotPower.text = Whole((int)time);
        yield return new WaitForSeconds(1);
        introText.text = "Ready?";
        yield return new WaitForSeconds(2);
        introText.text = "GO!";
        shooter.enabled = true;
        StartGame = true;
        yield return new WaitForSeconds(1);
        introText.text = "";
    }

    protected override void Update()
    {
        if (!StartGame) return;
        if (goalArea.score != tempScore)
        {
            tempScore = goalArea.score;
            float added = BonusFor(tempScore);
            time += added;
            bonusText.text = BonusText(added);
            StartCoroutine(ClearBonus());
            textScore.text = Whole(tempScore);
            if (tempScore > highScore)
            {
                record = true;
                highScore = tempScore;
                textDirection.text = Whole(highScore);
                Settings.SetInt(HighScoreKey, highScore);
                Settings.Save();
            }
        }
        if (time > 0)
        {
            time -= Time.deltaTime;
            textShotPower.text = ClockText(time);
        }
        else
        {
            introText.text = "Time's Up";
            shooter.enabled = false;
            StartCoroutine(End());
        }
    }

    /// <summary>The seconds a goal adds: more for every tenth point.</summary>
    public float BonusFor(int score) => score % 10 == 0 ? secondsBonus : secondsPerScore;

    /// <summary>"Time Bonus +" and the seconds, without trailing zeros.</summary>
    public static string BonusText(float seconds) => "Time Bonus +" + seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>The time left in whole seconds, truncated toward zero.</summary>
    public static string ClockText(float seconds) => Whole((int)seconds);

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);

    private IEnumerator ClearBonus()
    {
        yield return new WaitForSeconds(1.5f);
        bonusText.text = "";
    }

    private IEnumerator End()
    {
        StartGame = false;
        yield return new WaitForSeconds(5);
        introText.text = "";
        gameOverPanel.SetActive(true);
        finalScore.text = Whole(tempScore);
        finalHighScore.text = Whole(Settings.GetInt(HighScoreKey, DefaultHighScore));
        if (record) newRecord.text = "New Highscore!";
    }

    /// <summary>The panel's restart: the scene again, from its intro.</summary>
    public void PushedResetButton() => Scenes.LoadScene(Scenes.GetActiveScene().name);
}
