using System.Globalization;
using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// The 15-puzzle's screens and choices: which of the four panels shows, pictures or numbers, the pictures
/// and the current one, and the time of the puzzle in play, shown on the play and the success screens.
/// </summary>
public sealed class Game : Component
{
    public enum State { MainMenu = 0, PopupDifficulty = 1, GamePlay = 2, PopupSuccess = 3 }

    public enum Mode { Pictures = 0, Numbers = 1 }

    private static Game? _instance;

    public TextRenderer? gamePlayTimeLabel;
    public TextRenderer? popupTimeLabel;
    public string gamePlayTimeText = "Time";
    public string popupTimeText = "Your Level Time";
    public Table? table;
    public List<Texture> tableTextures = new();
    public int tableTexturesIndex;
    public float durationShowPuzzleSolved = 2.23f;
    public float timeGamePlay;
    public float stonesAnimationDeltaTime = 0.11f;
    public State state = State.MainMenu;
    public Mode mode = Mode.Pictures;
    public GameObject? mainMenu;
    public GameObject? popupDifficulty;
    public GameObject? gamePlay;
    public GameObject? popupSuccess;

    // The labels are rebuilt only when the shown second changes, not every frame.
    private int _shownSeconds = -1;

    public static Game? Instance => _instance;

    protected override void Awake() => _instance = this;

    /// <summary>The whole seconds of a time as the labels show them: truncated toward zero.</summary>
    public static int WholeSeconds(float seconds) => (int)MathF.Truncate(seconds);

    protected override void Update()
    {
        int seconds = WholeSeconds(timeGamePlay);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            var number = seconds.ToString(CultureInfo.InvariantCulture);
            if (gamePlayTimeLabel != null) gamePlayTimeLabel.text = gamePlayTimeText + ": " + number;
            if (popupTimeLabel != null) popupTimeLabel.text = popupTimeText + ": " + number;
        }
        var panel = PanelOf(state);
        if (panel != null && !panel.activeSelf)
        {
            DisableAll();
            panel.SetActive(true);
        }
    }

    /// <summary>The panel that shows <paramref name="s"/>, or null for a value that is no screen.</summary>
    public GameObject? PanelOf(State s) => s switch
    {
        State.MainMenu => mainMenu,
        State.PopupDifficulty => popupDifficulty,
        State.GamePlay => gamePlay,
        State.PopupSuccess => popupSuccess,
        _ => null,
    };

    public bool DisableAll()
    {
        mainMenu?.SetActive(false);
        popupDifficulty?.SetActive(false);
        gamePlay?.SetActive(false);
        popupSuccess?.SetActive(false);
        return true;
    }

    /// <summary>The picture at <see cref="tableTexturesIndex"/>, or null without pictures.</summary>
    public Texture? CurrentPicture => tableTexturesIndex >= 0 && tableTexturesIndex < tableTextures.Count ? tableTextures[tableTexturesIndex] : null;

    /// <summary>The run's start: no game yet.</summary>
    public static void ResetStatics() => _instance = null;
}
