using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// A level of the map: its number is its place among its siblings; a tap makes its design the current
/// level and opens the level's start popup. The registry <see cref="all"/> holds every button that woke.
/// </summary>
public sealed class LevelButton : Component
{
    public const string PopupPage = "LevelSelectedPopup";

    public static readonly Dictionary<int, LevelButton> all = new();

    public LevelButtonLocker? locker;
    public UiText? label;
    public LevelProfile? profile;

    protected override void Awake()
    {
        locker = GetComponent<LevelButtonLocker>();
        int number = GetNumber();
        if (profile != null) profile.level = number;
        all[number] = this;
        GetComponent<Button>()?.onClick.Add(OnClick);
        label = gameObject.GetComponentInChildren<UiText>(includeInactive: true);
        gameObject.name = number.ToString(CultureInfo.InvariantCulture);
        if (label != null) label.text = gameObject.name;
    }

    public int GetNumber() => transform.GetSiblingIndex();

    public void OnClick()
    {
        if (CPanel.uiAnimation > 0) return;
        LoadLevel();
    }

    public void LoadLevel()
    {
        LevelProfile.main = profile;
        UIServer.main?.ShowPage(PopupPage);
    }

    public static void PlayLevel(int i)
    {
        if (all.TryGetValue(i, out var b)) b.OnClick();
    }

    public bool IsLocked() => locker != null && locker.IsLocked();

    /// <summary>The next level to play (open, with the one after it still locked) comes to the middle of the screen.</summary>
    public void ShowItIfItCurrentLevel()
    {
        if (IsLocked() || !all.TryGetValue(GetNumber() + 1, out var next) || !next.IsLocked()) return;
        var view = gameObject.GetComponentInParent<ScrollRect>();
        if (view == null) return;
        int middle = Screen.height / 2;
        view.ScrollBy((middle - ScreenY(this)) / Scale(this));
        view.velocity = new System.Numerics.Vector2(0, 10);
    }

    /// <summary>The button's centre in screen pixels from the bottom.</summary>
    public static float ScreenY(Component c)
    {
        var rect = c.GetComponent<UiRect>();
        if (rect == null) return 0;
        var r = rect.CanvasRect;
        return (r.y + r.height / 2) * Scale(c);
    }

    private static float Scale(Component c) => c.gameObject.GetComponentInParent<Canvas>()?.scaleFactor ?? 1;
}
