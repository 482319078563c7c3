using Corvane;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The stack of screens: its top is the current screen. Every screen of the scene registers under its
/// object's name when the menu system wakes (so every screen must be active at load); before the first
/// frame all but the current one are switched off.
/// </summary>
public sealed class MenuSystem : Component
{
    public readonly Dictionary<string, MenuScreen> screens = new(StringComparer.Ordinal);
    public readonly Stack<MenuScreen> screenHistory = new();
    public HUD? hud;
    public GameObject? ContinueButton;

    protected override void Awake()
    {
        foreach (var screen in Host.FindObjectsOfType<MenuScreen>(includeInactive: true)) screens[screen.name] = screen;
        hud = Host.FindObjectOfType<HUD>(includeInactive: true);
    }

    protected override void Start()
    {
        var current = CurrentScreen;
        foreach (var screen in screens.Values)
            if (screen != current) screen.gameObject.SetActive(false);
    }

    public MenuScreen? GetScreen(string name) => screens.TryGetValue(name, out var s) ? s : null;

    public MenuScreen? CurrentScreen => screenHistory.Count > 0 ? screenHistory.Peek() : null;

    public HUD? HUD => hud;

    public void ShowScreen(MenuScreen? screen, float fade, Callback? callback)
    {
        if (screen == null) { Log.Warning("Attempting to show null Menu Screen"); return; }
        var previous = CurrentScreen;
        screenHistory.Push(screen);
        if (previous != null) previous.Hide(fade, TransitionDirection.Forward, () => screen.Show(fade, TransitionDirection.Forward, callback));
        else screen.Show(fade, TransitionDirection.Forward, callback);
    }

    public void GoBack(float fade, Callback? callback)
    {
        if (screenHistory.Count == 0) return;
        var popped = screenHistory.Pop();
        var top = CurrentScreen;
        if (top != null) popped.Hide(fade, TransitionDirection.Back, () => top.Show(fade, TransitionDirection.Back, callback));
        else popped.Hide(fade, TransitionDirection.Back, callback);
    }

    public void ExitAll(float fade, Callback? callback)
    {
        if (screenHistory.Count == 0) return;
        var popped = screenHistory.Pop();
        popped.Hide(fade, TransitionDirection.Back, callback);
        screenHistory.Clear();
    }

    public void ShowContinueButton(bool status) => ContinueButton?.SetActive(status);
}
