using Engine;

namespace BrenvikInAppMemory;

/// <summary>
/// The memory game's two screens: the menu and the table. Back or Return on the table goes to the
/// menu; on the menu it leaves the game for the hub.
/// </summary>
public sealed class Game : Component
{
    public enum State { MENU = 0, GAME_PLAY = 1 }

    private static Game? _instance;

    public State state = State.MENU;
    public GameObject? menu;
    public GameObject? gamePlay;
    public BrenvikMemory? memory;

    public static Game? Instance => _instance;

    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } live && live.Host == Host && live != this)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        _instance = this;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.Enter)) return;
        if (state == State.GAME_PLAY) ToMenu();
        else FindObjectOfType<Ovoleta.Shell.BrenvikController>()?.exit();
    }

    /// <summary>From the table back to the menu; the table stays as it is behind it.</summary>
    public void ToMenu()
    {
        state = State.MENU;
        gamePlay?.SetActive(false);
        menu?.SetActive(true);
    }

    public static void ResetStatics() => _instance = null;
}
