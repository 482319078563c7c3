using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// The road-crossing game's rounds: each round opens items on the far side, the hero picks them up and
/// carries them back to the return point, which opens the next round with one item more (up to ten),
/// and after that one bomb more per wave (up to five). A hit ends the game: five seconds later time
/// stands still and the panel offers a restart (after an ad) or the menu. Nothing is kept between runs.
/// </summary>
public sealed class TobselCrossGame : Component
{
    public GameObject? gameOverPanel;
    public UiImage? pauseButton;
    public Sprite? pauseSprite;
    public Sprite? resumeSprite;
    public UiText? scoreText;
    public UiText? itemsRemainingText;
    public UiText? totalItemsText;
    public int score;
    public int scorePerPick = 500;
    public GameObject[] pickPointsPortrait = Array.Empty<GameObject>();
    public GameObject[] pickPointsLandscape = Array.Empty<GameObject>();
    public GameObject? returnPoint;
    public int maxBombsToInstance = 1;
    public AudioClip[] gameSounds = Array.Empty<AudioClip>();
    public int itemsToPick;
    public int itemsPicked;
    public int totalItemsPicked;
    public AudioSource? source;

    public const int MaxItems = 10, MaxBombs = 5;
    public const float GameOverDelay = 5f;

    private readonly List<GameObject> _free = new();

    protected override void Start()
    {
        source = GetComponent<AudioSource>();
        CheckSet(pickPointsPortrait, "portrait");
        CheckSet(pickPointsLandscape, "landscape");
        if (DeveloperSwitch.On(Host)) SkipRounds(Settings.GetInt(TobselTuning.StartRoundKey, 1) - 1);
        NextPick();
    }

    /// <summary>A set too small for the largest round cannot give every item of it a point of its own.</summary>
    private void CheckSet(GameObject[] set, string shape)
    {
        if (set.Length < MaxItems)
            Log.Warning($"Tobsel: the {shape} pick-point set holds {set.Length} points; rounds of more items open only that many");
    }

    /// <summary>The developer's later start: the rounds before it counted as delivered, with nothing scored.</summary>
    private void SkipRounds(int rounds)
    {
        for (int i = 0; i < Math.Clamp(rounds, 0, 100); i++) Advance();
    }

    private void Advance()
    {
        if (itemsToPick < MaxItems) itemsToPick++;
        else if (maxBombsToInstance <= MaxBombs - 1) maxBombsToInstance++;
    }

    /// <summary>A round is delivered (also the game's start): pays the delivery and opens the next round.</summary>
    public void NextPick()
    {
        Play(1);
        score += scorePerPick * itemsPicked;
        totalItemsPicked += 10 * itemsPicked;
        itemsPicked = 0;
        Advance();
        var set = Screen.width > Screen.height ? pickPointsLandscape : pickPointsPortrait;
        _free.Clear();
        foreach (var p in set)
            if (p != null && !p.activeInHierarchy) _free.Add(p);
        // Drawn among the free points only: a draw that could land on a taken point again and again
        // would never end once fewer are free than the round needs.
        for (int i = 0; i < itemsToPick && _free.Count > 0; i++)
        {
            int k = Random.Range(0, _free.Count);
            _free[k].SetActive(true);
            _free.RemoveAt(k);
        }
        SetDataText();
    }

    public void PickItem()
    {
        Play(0);
        score += scorePerPick;
        itemsPicked++;
        totalItemsPicked += 10;
        if (itemsPicked == itemsToPick) returnPoint?.SetActive(true);
        SetDataText();
    }

    public void SetDataText()
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (scoreText != null) scoreText.text = score.ToString(inv);
        if (itemsRemainingText != null) itemsRemainingText.text = itemsPicked.ToString(inv) + "/" + itemsToPick.ToString(inv);
        if (totalItemsText != null) totalItemsText.text = totalItemsPicked.ToString(inv);
    }

    public void GameOver() => StartCoroutine(WaitForGameOver());

    private System.Collections.IEnumerator WaitForGameOver()
    {
        yield return new WaitForSeconds(GameOverDelay);
        Time.timeScale = 0;
        Play(2);
        gameOverPanel?.SetActive(true);
    }

    /// <summary>The pause button: switches time between running and standing still, not once the panel shows.</summary>
    public void Pause()
    {
        if (gameOverPanel != null && gameOverPanel.activeSelf) return;
        if (pauseButton == null) return;
        if (pauseButton.sprite == resumeSprite)
        {
            Time.timeScale = 1;
            pauseButton.sprite = pauseSprite;
        }
        else if (pauseButton.sprite == pauseSprite)
        {
            Time.timeScale = 0;
            pauseButton.sprite = resumeSprite;
        }
    }

    public void Restart()
    {
        Time.timeScale = 1;
        MakeInterstitial();
    }

    private void MakeInterstitial()
    {
        var ads = Find("BrenvikVideoAds");
        if (ads != null) ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
        else BrenvikVideoAdFinished(false);
    }

    public void BrenvikVideoAdFinished(bool finished) => Scenes.LoadScene(Scenes.GetActiveScene().name);

    public void ToMainMenu(int sceneIndex)
    {
        Time.timeScale = 1;
        Scenes.LoadScene(sceneIndex);
    }

    private void Play(int clip)
    {
        if (source != null && clip < gameSounds.Length) source.PlayOneShot(gameSounds[clip]);
    }
}
