using System.Collections;
using Engine;
using Ovoleta.Shell;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// The air-hockey game's spine, one per scene: the current state and the panels that belong to it, the
/// history of states that Back walks, the way back to the hub, and the game's stored switches and skins.
/// A state written by any component takes effect at the end of the frame.
/// </summary>
public sealed partial class Game : Component
{
    public enum State { MainMenu = 2, About = 3, Settings = 4, SettingsChangePaddles = 5, SettingsChangePuck = 6, Difficulty = 7, GameStarted = 8, GamePaused = 9, GameFinished = 10 }
    public enum Mode { Easy = 1, Medium = 2, Hard = 3, Insane = 4, TwoPlayers = 5 }
    public enum Player { PlayerOne = 1, PlayerTwo = 2 }
    public new enum Settings { Particles = 1, Sounds = 2, Vibrate = 3 }
    public enum TableType { TableOne = 1, TableTwo, TableThree, TableFour, TableFive, TableSix, TableSeven }
    public enum PaddleType { PaddleOne = 1, PaddleTwo, PaddleThree, PaddleFour, PaddleFive, PaddleSix, PaddleSeven, PaddleEight }
    public enum PuckType { PuckOne = 1, PuckTwo, PuckThree, PuckFour, PuckFive, PuckSix, PuckSeven, PuckEight }
    public enum Elements { Earth = 0, Water = 1, Fire = 2, Air = 3 }

    public const string KeyPrefix = "InApp_Air_Hockey_";
    public const string TableTypeKey = KeyPrefix + "TableType";
    public const string PaddleTypeKeyPrefix = KeyPrefix + "PaddleType_";
    public const string PuckTypeKey = KeyPrefix + "PuckType";
    public const string SetFlagKey = "SetFlag";
    /// <summary>How long one vibration on a goal lasts, in milliseconds.</summary>
    public const long VibrateMilliseconds = 400;
    /// <summary>The screen time-out that keeps the screen from dimming.</summary>
    public const int NeverSleep = -1;

    public static int fourElementsIndex;
    public static int playerOneScore, playerTwoScore;

    public Color earthScoreColor = new(1, 1, 0, 1);
    public Color waterScoreColor = new(1, 1, 1, 1);
    public Color fireScoreColor = new(0, 1, 1, 1);
    public Color airScoreColor = new(0, 1, 0, 1);

    public State gameState = State.MainMenu;
    public State _oldGameState;
    public State _prevGameState;
    public Mode gameMode = Mode.Easy;
    public TableType tableType;
    public PaddleType paddleTypePlayer1, paddleTypePlayer2;
    public PuckType puckType;
    public bool areParticlesEnabled, areSoundsEnabled, isVibrateEnabled;

    private static Game? _instance;

    public GameObject? mainMenu, about, settings, settingsChangePaddles, settingsChangePuck, difficulty, gameTable, gamePaused, gameOver;

    public List<GameObject> _list = null!;
    public List<State> _queueStates = null!;

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    /// <summary>The one game of the running scene; null before it wakes and after its scene is gone.</summary>
    public static Game? Instance => _instance is { IsDestroyed: false } g ? g : null;

    protected override void Awake()
    {
        if (Instance is { } live && live != this && live.Host == Host)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        _instance = this;
        _list = new List<GameObject>(2);
        Screen.sleepTimeout = NeverSleep;
        _queueStates = new List<State> { gameState };
        tableType = GetTableType();
        paddleTypePlayer1 = GetPaddleType(Player.PlayerOne);
        paddleTypePlayer2 = GetPaddleType(Player.PlayerTwo);
        puckType = GetPuckType();
        areParticlesEnabled = GetSetting(Settings.Particles);
        areSoundsEnabled = GetSetting(Settings.Sounds);
        isVibrateEnabled = GetSetting(Settings.Vibrate);
        ChangeState();
        StartCoroutine(History());
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Shows the panels of the current state and starts a match where the state asks for one.</summary>
    public void ChangeState()
    {
        if (gameState < State.MainMenu || gameState > State.GameFinished)
        {
            // An unknown state leaves the panels as they are, but is still the state last set up.
            _prevGameState = _oldGameState;
            _oldGameState = gameState;
            return;
        }
        _prevGameState = _oldGameState;
        _oldGameState = gameState;
        _list.Clear();
        switch (gameState)
        {
            case State.MainMenu: Add(mainMenu); break;
            case State.About: Add(about); break;
            case State.Settings: Add(settings); break;
            case State.SettingsChangePaddles: Add(settingsChangePaddles); break;
            case State.SettingsChangePuck: Add(settingsChangePuck); break;
            case State.Difficulty: Add(difficulty); break;
            case State.GameStarted: Add(gameTable); break;
            case State.GamePaused: Add(gameTable); Add(gamePaused); break;
            case State.GameFinished: Add(gameTable); Add(gameOver); break;
        }
        foreach (var panel in _list)
            if (!panel.activeSelf) panel.SetActive(true);
        foreach (var panel in Panels())
            if (panel != null && panel.activeSelf && !_list.Contains(panel)) panel.SetActive(false);
        if (gameState == State.GameStarted && _prevGameState != State.GamePaused && GameTable.Instance is { } table)
            table.Init();
    }

    private void Add(GameObject? panel)
    {
        if (panel != null) _list.Add(panel);
    }

    private IEnumerable<GameObject?> Panels()
    {
        yield return mainMenu; yield return about; yield return settings; yield return settingsChangePaddles;
        yield return settingsChangePuck; yield return difficulty; yield return gameTable; yield return gamePaused; yield return gameOver;
    }

    /// <summary>The history rule, once at the end of every frame: forward pushes, backward pops to the state's earlier place.</summary>
    private IEnumerator History()
    {
        while (true)
        {
            yield return EndOfFrame;
            ApplyHistory();
        }
    }

    /// <summary>Pushes or pops the history for a state written since the last set-up, then sets it up.</summary>
    public void ApplyHistory()
    {
        if (gameState == _oldGameState) return;
        if (gameState > _oldGameState) _queueStates.Add(gameState);
        else if (_queueStates.Count > 0)
        {
            do _queueStates.RemoveAt(_queueStates.Count - 1);
            while (_queueStates.Count > 0 && _queueStates[^1] != gameState);
        }
        ChangeState();
    }

    protected override void Update()
    {
        if (_queueStates.Count == 0) return;
        if (Input.GetKeyUp(Key.Escape) || Input.GetKeyUp(Key.Enter)) Back();
    }

    /// <summary>One step back through the history; from its last entry, the way back to the hub.</summary>
    public void Back()
    {
        if (_queueStates.Count == 0) return;
        SetQuitMenus(false);
        _queueStates.RemoveAt(_queueStates.Count - 1);
        if (_queueStates.Count > 0)
        {
            gameState = _oldGameState = _queueStates[^1];
            ChangeState();
            return;
        }
        SetQuitMenus(true);
        _queueStates.Add(gameState);
        FindObjectOfType<BrenvikController>()?.exit();
    }

    private void SetQuitMenus(bool active)
    {
        foreach (var go in Host.AllObjects().ToList())
            if (go.name is "Quit Menu" or "Quit Menu Test") go.SetActive(active);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && gameState == State.GameStarted) gameState = State.GamePaused;
        Host.Settings.Save();
    }

    protected override void OnApplicationQuit() => Host.Settings.Save();

    public void Vibrate()
    {
        if (isVibrateEnabled) Vibration.For(Host).Vibrate(VibrateMilliseconds);
    }

    public static bool IntToBool(int value) => value != 0;
    public static int BoolToInt(bool value) => value ? 1 : 0;
}
