using Engine;

namespace InApp_Vexlume;

/// <summary>
/// The moment a level's task is reached the game pauses under a popup; any release lets play go on, with
/// this next-level button shown for the rest of the level.
/// </summary>
public sealed class ButtonNextLevel : Component
{
    public static ButtonNextLevel? instance;
    public Renderer? levelCompletedPopup;

    private Renderer? _own;

    protected override void Awake()
    {
        if (!FirstInstance.Keep(ref instance, this)) return;
        _own = GetComponent<Renderer>();
    }

    protected override void Update()
    {
        if (Grid.instance is not { } grid || _own == null) return;
        if (levelCompletedPopup is { enabled: true } popup && Released())
        {
            popup.enabled = false;
            // A release that also pressed Next has ended the level: it stays ended.
            if (grid.state != Grid.STATE.GameOver) grid.state = Grid.STATE.Running;
            return;
        }
        if (grid.state != Grid.STATE.GameOver && grid.score >= grid.targetScore && !Grid.isTutorialGoing)
        {
            if (_own.enabled) return;
            _own.enabled = true;
            if (levelCompletedPopup != null) levelCompletedPopup.enabled = true;
            grid.state = Grid.STATE.Paused;
        }
        else if (_own.enabled) _own.enabled = false;
    }

    private bool Released()
    {
        var input = Input;
        if (input.touchCount > 0 && !input.MouseAsTouch)
        {
            for (int i = 0; i < input.touchCount; i++)
                if (input.GetTouch(i).phase == TouchPhase.Ended) return true;
            return false;
        }
        return input.GetMouseButtonUp(0) || input.GetMouseButtonUp(1) || input.GetMouseButtonUp(2);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
