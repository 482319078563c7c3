/*
 * Steps the game through the modes StartScreen, Game and GameOver, then NewRecord or StartScreen
 * again, and keeps the scores. BQ_Controller turns keys and touches into Button1 and Button2
 * messages for its listed objects; here Button1 starts a run and Button2 changes the hero. SetMode
 * does the work of a change, and the hero's death sets GameOver, whose delayed call chooses the
 * next screen. The hero and the birds read the mode and speed through the static instance, and the
 * birds report points with AddPoint. BQ_NewRecord fills in the record screen.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>The bird game's modes, score, best and total, the unlocked heroes, and the switch between the screens.</summary>
public sealed class BQ_GameController : Component
{
    public const string HighScoreKey = "BQHighScore", TotalScoreKey = "BQTotalScore";
    /// <summary>
    /// The caps match the text formats, four digits for a score and five for the total.
    /// </summary>
    public const int ScoreCap = 9999, TotalCap = 99999;

    public int _score;
    public TextRenderer? _scoreText, _scoreTextShadow;
    public GameObject? _scoreContainer;
    public int _highScore;
    public TextRenderer? _highScoreText, _highScoreTextShadow;
    public GameObject? _highScoreContainer;
    public int _totalScore;
    public GameObject? _totalScoreContainer;
    public TextRenderer? _totalScoreText, _totalScoreTextShadow;
    public float _gameSpeed = 1.5f;
    public GameObject? _titleContainer, _title, _startText;
    public GameObject? _newRecord;
    /// <summary>
    /// Raised by SetScore during a run and used up by DelayedEndGame.
    /// </summary>
    public bool _newRecordAchieved;
    public string _mode = "StartScreen";
    public int _enemiesOnScreen;
    public AudioClip? _newRecordSound, _startSound;
    /// <summary>
    /// Highest index in _playerSprites that Button2 may reach; zero leaves just the first hero.
    /// </summary>
    public int _unlockLevel;
    public List<AnimatorController> _playerSprites = new();
    public BQ_Player? _player;
    public int _currentPlayer;
    public static BQ_GameController? instance;
    public GameObject? Background;
    /// <summary>No run has started since the app was launched: the first run goes without an ad.</summary>
    public static bool firstplay = true;

    /// <summary>Whether <paramref name="instance"/> is another live single instance: one whose object is gone, or
    /// that belongs to another run of the engine, counts as none.</summary>
    public static bool Other(Component? instance, Component self) =>
        instance != null && instance != self && !instance.IsDestroyed && !instance.gameObject.IsDestroyed && instance.Host == self.Host;

    protected override void Awake()
    {
        if (BQ_GameController.Other(instance, this)) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void Start()
    {
        SoundController.instance?.Play(_startSound, 0.75f, 1);
        _title?.SetActive(true);
        _titleContainer?.SetActive(true);
        _startText?.SetActive(true);
        // SetScore caps and shows the total, so the saved values are read first; the hero is
        // fetched before CheckUnlocks because Button2 changes its animator.
        _highScore = Settings.GetInt(HighScoreKey);
        Write(_highScoreText, _highScoreTextShadow, _highScore.ToString("0000"));
        _totalScore = Settings.GetInt(TotalScoreKey);
        SetScore();
        _player = BQ_Player.instance;
        CheckUnlocks();
    }

    private static void Write(TextRenderer? text, TextRenderer? shadow, string value)
    {
        if (text != null) text.text = value;
        if (shadow != null) shadow.text = value;
    }

    private void Scroll(bool on)
    {
        if (Background?.GetComponent<ScrollingTextures>() is { } s) s.scroll = on;
    }

    public void SetMode(string mode)
    {
        // Repeated requests for the current mode stop here, so the sounds, timers and saving of a
        // change are not run again.
        if (mode == _mode) return;
        switch (mode)
        {
            case "StartScreen":
                Scroll(false);
                // Stops Button1 for a second, so a late jump press does not start the next run.
                BQ_Controller.instance?.DisableController(1);
                // Has to come before CheckUnlocks, because Button2 does nothing in the other
                // modes.
                _mode = mode;
                _newRecord?.SetActive(false);
                SoundController.instance?.Play(_startSound, 0.75f, 1);
                _totalScoreContainer?.SetActive(true);
                _scoreContainer?.SetActive(true);
                _highScoreContainer?.SetActive(true);
                _title?.GetComponent<Animator>()?.Play("In");
                _startText?.SetActive(true);
                _player?.Alive();
                CheckUnlocks();
                break;
            case "Game":
                // The mode does not change here but in startgamenow, which runs at once on the
                // first play or without an ad object, and otherwise when BrenvikVideoAdFinished is
                // called.
                if (firstplay) { firstplay = false; startgamenow(mode); }
                else if (Find(BrenvikController.AdObjectName) is { } ads) ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
                else BrenvikVideoAdFinished(false);
                break;
            case "GameOver":
                Scroll(false);
                BQ_Controller.instance?.DisableController(1.5f);
                _mode = mode;
                BrenvikController.addPoints(Settings, _score);
                Invoke(nameof(DelayedEndGame), 1.5f);
                // The best and the total have grown during the run, through SetScore and AddPoint;
                // this is where they reach the settings.
                Settings.SetInt(TotalScoreKey, _totalScore);
                Settings.SetInt(HighScoreKey, _highScore);
                Settings.Save();
                break;
            case "NewRecord":
                Scroll(false);
                BQ_Controller.instance?.DisableController(2);
                _mode = mode;
                SoundController.instance?.Play(_newRecordSound, 0.75f, 1);
                _newRecord?.GetComponent<BQ_NewRecord>()?.NewRecord();
                _newRecord?.SetActive(true);
                // The total was already hidden when the run started; StartScreen shows all three
                // again.
                _scoreContainer?.SetActive(false);
                _highScoreContainer?.SetActive(false);
                break;
        }
    }

    /// <summary>The ad's answer (whatever it is) starts the run.</summary>
    public void BrenvikVideoAdFinished(bool result) => startgamenow("Game");

    public void startgamenow(string mode)
    {
        if (mode != "Game") return;
        Scroll(true);
        _title?.GetComponent<Animator>()?.Play("Out");
        _startText?.SetActive(false);
        _totalScoreContainer?.SetActive(false);
        if (_player != null)
        {
            if (_player.GetComponent<BoxCollider2D>() is { } box) box.enabled = true;
            if (_player.GetComponent<Rigidbody2D>() is { } rb) rb.isKinematic = false;
        }
        _score = 0;
        SetScore();
        // Set last, after the score is zeroed; from here on AddPoint counts and the hero takes
        // input.
        _mode = "Game";
    }

    public void DelayedEndGame()
    {
        // Clearing the flag leaves the next run to earn its own record.
        if (_newRecordAchieved) { _newRecordAchieved = false; SetMode("NewRecord"); }
        else SetMode("StartScreen");
    }

    public void Button1()
    {
        if (_mode == "StartScreen") SetMode("Game");
        else if (_mode == "NewRecord") SetMode("StartScreen");
    }

    public void Button2()
    {
        if (_mode != "StartScreen") return;
        _currentPlayer++;
        // The choice wraps to the first hero past either limit, the list's end or the unlocked
        // level: with level 2 and enough heroes, presses go 0, 1, 2, 0.
        if (_currentPlayer >= _playerSprites.Count || _currentPlayer > _unlockLevel) _currentPlayer = 0;
        if (_player?._anim is { } anim && _currentPlayer < _playerSprites.Count) anim.runtimeAnimatorController = _playerSprites[_currentPlayer];
        _player?._anim?.Play("Idle");
    }

    public void Unlock(int level)
    {
        _unlockLevel = level;
        // Button2 adds one before it applies the choice, so on the start screen Unlock(3) stores 2
        // and ends on hero 3.
        _currentPlayer = level - 1;
        Button2();
    }

    public void CheckUnlocks()
    {
        bool changed = true;
        // The highest threshold is tested first, so a best of 35 at level 0 goes straight to level
        // 3. The choice is set one lower for Button2 to step up, and the level tests make later
        // calls with the same best do nothing, which keeps the player's own choice.
        if (_highScore >= 40 && _unlockLevel <= 3) (_unlockLevel, _currentPlayer) = (4, 3);
        else if (_highScore >= 30 && _unlockLevel < 3) (_unlockLevel, _currentPlayer) = (3, 2);
        else if (_highScore >= 20 && _unlockLevel <= 1) (_unlockLevel, _currentPlayer) = (2, 1);
        else if (_highScore >= 10 && _unlockLevel <= 0) (_unlockLevel, _currentPlayer) = (1, 0);
        else changed = false;
        if (changed) Button2();
    }

    public void AddPoint(int points)
    {
        if (_mode != "Game") return;
        _score += points;
        // The total counts scoring events, not points: a bird worth 2 adds 2 to the score and 1 to
        // the total, and one worth 0 changes neither.
        if (points > 0) _totalScore++;
        if (_score < 0) _score = 0;
        SetScore();
    }

    public void SetScore()
    {
        _score = Math.Min(_score, ScoreCap);
        _highScore = Math.Min(_highScore, ScoreCap);
        _totalScore = Math.Min(_totalScore, TotalCap);
        Write(_scoreText, _scoreTextShadow, _score.ToString("0000"));
        // An equal score is no record. Past the old best, each further point moves it up along
        // with the score.
        if (_highScore < _score)
        {
            _newRecordAchieved = true;
            _highScore = _score;
            Write(_highScoreText, _highScoreTextShadow, _highScore.ToString("0000"));
        }
        Write(_totalScoreText, _totalScoreTextShadow, _totalScore.ToString("00000"));
    }
}

/// <summary>The new-record screen: shows itself with the best score in its two texts.</summary>
public sealed class BQ_NewRecord : Component
{
    public TextRenderer? _highScoreText, _highScoreTextShadow;

    public void NewRecord()
    {
        gameObject.SetActive(true);
        // SetScore has already raised _highScore to the record score; without a controller the
        // texts show 0000.
        var best = (BQ_GameController.instance?._highScore ?? 0).ToString("0000");
        if (_highScoreText != null) _highScoreText.text = best;
        if (_highScoreTextShadow != null) _highScoreTextShadow.text = best;
    }
}

/// <summary>
/// Turns the two on-screen buttons, and the fire keys, into "Button1" (right: jump) and "Button2" (left: slash)
/// for the game controller and the hero. Button 1 can be stopped for a moment after a mode change.
/// </summary>
public sealed class BQ_Controller : Component, Ovoleta.Essentials.ITouchAreas
{
    public SpriteRenderer? _leftButton, _rightButton;
    public bool _b1Down, _b2Down, _b1b2Down;
    public float _b1b2DownCounter;
    public bool _enabled = true;
    public Sprite? _leftGraphics, _rightGraphics, _leftGraphicsDown, _rightGraphicsDown;
    public List<GameObject> _controlledObjects = new();
    public static BQ_Controller? instance;

    /// <summary>The jump and slash buttons, where the ray of a touch meets their boxes.</summary>
    IEnumerable<(string Name, Rect Area, GameObject Source)> Ovoleta.Essentials.ITouchAreas.ScreenAreas
    {
        get
        {
            // Without an active component or a camera there are no areas; a button also needs an
            // active object, an enabled collider and an area from ScreenTargets.Shown.
            if (!isActiveAndEnabled || Camera.Main(Host) is not { } cam) yield break;
            foreach (var button in new[] { _leftButton, _rightButton })
                if (button is { gameObject.activeInHierarchy: true } && button.gameObject.GetComponent<Collider>() is { enabled: true } c && ScreenTargets.Shown(cam, c, wholly: true) is { } area)
                    yield return (button.gameObject.name, area, button.gameObject);
        }
    }

    protected override void Awake()
    {
        if (BQ_GameController.Other(instance, this)) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnApplicationQuit() => instance = null;

    protected override void Update()
    {
        // A mouse press is a touch here: it is taken by the on-screen button it lands on, not also as a fire key.
        if (Input.touchCount == 0)
        {
            if (Input.GetButtonDown(InputMap.Fire1)) Button1Down();
            if (Input.GetButtonDown(InputMap.Fire2)) Button2Down();
        }
        // A key release counts only if a press was recorded and no finger is down, so it does not
        // let go a button held by touch.
        if (Input.GetButtonUp(InputMap.Fire1) && _b1Down && Input.touchCount == 0) Button1Up();
        if (Input.GetButtonUp(InputMap.Fire2) && _b2Down && Input.touchCount == 0) Button2Up();
        var cam = Camera.Main(Host);
        for (int i = 0; cam != null && i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase is not (TouchPhase.Began or TouchPhase.Ended)) continue;
            // The buttons are found by their 3D colliders, and a touch whose ray meets nothing is
            // dropped.
            if (!Physics3D.For(Host).Raycast(cam.ScreenPointToRay(new Vector3(touch.position, 0)), out var hit)) continue;
            var go = hit.collider.gameObject;
            bool left = _leftButton != null && go == _leftButton.gameObject, right = _rightButton != null && go == _rightButton.gameObject;
            if (touch.phase == TouchPhase.Began) { if (left) Button2Down(); if (right) Button1Down(); }
            else { if (left) Button2Up(); if (right) Button1Up(); }
        }
        // Time both buttons have been held together; letting go of either sets it back to zero.
        if (_b1Down && _b2Down) { _b1b2Down = true; _b1b2DownCounter += Time.deltaTime; }
        else (_b1b2Down, _b1b2DownCounter) = (false, 0);
    }

    public void Button1Down()
    {
        _b1Down = true;
        if (_rightButton != null) _rightButton.sprite = _rightGraphicsDown;
        // A stopped button still looks pressed; the message alone is held back. Objects without a
        // Button1 method are passed over.
        if (_enabled) foreach (var o in _controlledObjects) o.SendMessage("Button1", requireReceiver: false);
    }

    public void Button2Down()
    {
        _b2Down = true;
        if (_leftButton != null) _leftButton.sprite = _leftGraphicsDown;
        foreach (var o in _controlledObjects) o.SendMessage("Button2", requireReceiver: false);
    }

    public void Button1Up()
    {
        _b1Down = false;
        if (_rightButton != null) _rightButton.sprite = _rightGraphics;
    }

    public void Button2Up()
    {
        _b2Down = false;
        if (_leftButton != null) _leftButton.sprite = _leftGraphics;
    }

    public void DisableController(float seconds)
    {
        // A stop already running is kept as it is: asking for 1 s during a 1.5 s stop does not
        // change its end.
        if (!_enabled) return;
        _enabled = false;
        Invoke(nameof(DisableControllerInvoke), seconds);
    }

    public void DisableControllerInvoke() => _enabled = true;
}
