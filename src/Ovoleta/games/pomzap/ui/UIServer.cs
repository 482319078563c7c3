using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>One page of the interface: the panels it shows; a name written "?" + panel is left as it is.</summary>
public sealed record Page(string name, string[] panels);

/// <summary>
/// The page switcher: showing a page turns its panels on and the others off. While any panel clip runs
/// a switch is refused (dropped, not queued), so the interface never changes in mid-transition.
/// </summary>
public sealed class UIServer : Component
{
    public static UIServer? main;

    public string defaultPage = "";
    public Page[] pages = Array.Empty<Page>();
    public readonly Dictionary<string, CPanel> dPanels = new();
    public readonly Dictionary<string, HashSet<string>> dPages = new();
    public string? currentPage, previousPage;

    protected override void Awake()
    {
        main = this;
        LevelButton.all.Clear();
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    protected override void Start()
    {
        dPanels.Clear();
        foreach (var p in gameObject.GetComponentsInChildren<CPanel>(includeInactive: true))
        {
            if (!dPanels.TryAdd(p.name, p)) Log.Error($"two panels are named \"{p.name}\"");
        }
        dPages.Clear();
        foreach (var p in pages) dPages[p.name] = p.panels.ToHashSet();
        ShowPage(defaultPage);
    }

    public void ShowPage(string p)
    {
        if (CPanel.uiAnimation > 0 || p == currentPage) return;
        if (dPanels.Count == 0 && pages.Length > 0) Start();
        previousPage = currentPage;
        currentPage = p;
        dPages.TryGetValue(p, out var set);
        foreach (var (name, panel) in dPanels)
        {
            if (set != null && set.Contains("?" + name)) continue;
            panel.SetActive(set != null && set.Contains(name));
        }
    }

    public void ShowPreviousPage()
    {
        if (previousPage != null) ShowPage(previousPage);
    }

    public void HideAll()
    {
        foreach (var panel in dPanels.Values) panel.SetActive(false);
    }

    public void SetPause(bool p) => Time.timeScale = p ? 0 : 1;
}
