using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// Keeps a long map cheap: only the level buttons near the visible part of the scroll view stay active.
/// When the map shows, the next level to play comes to the middle.
/// </summary>
public sealed class LevelMapOptimizer : Component
{
    public ScrollRect? scrollRect;
    public int offset = 50;
    public List<LevelButton> levels = new();

    private enum Walk { Below, Visible, Above }

    protected override void Awake()
    {
        levels = new List<LevelButton>();
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.activeSelf && child.GetComponent<LevelButton>() is { } b) levels.Add(b);
        }
        levels.Sort((a, b) => LevelButton.ScreenY(a).CompareTo(LevelButton.ScreenY(b)));
        scrollRect?.onValueChanged.Add(OnScroll);
    }

    private bool _centre;

    // The buttons wake and take their locks after their container: the map comes to the current level
    // once they all have, before the frame is drawn.
    protected override void OnEnable() => _centre = true;

    protected override void LateUpdate()
    {
        if (!_centre) return;
        _centre = false;
        foreach (var b in levels) b.ShowItIfItCurrentLevel();
    }

    public void OnScroll(System.Numerics.Vector2 position)
    {
        var state = Walk.Below;
        int top = Screen.height + offset;
        for (int i = 0; i < levels.Count; i++)
        {
            var go = levels[i].gameObject;
            float y = LevelButton.ScreenY(levels[i]);
            if (state == Walk.Below)
            {
                if (y < -offset)
                {
                    go.SetActive(false);
                    continue;
                }
                state = Walk.Visible;
            }
            if (state == Walk.Visible)
            {
                if (y < top)
                {
                    go.SetActive(true);
                    continue;
                }
                state = Walk.Above;
            }
            go.SetActive(false);
        }
    }
}
