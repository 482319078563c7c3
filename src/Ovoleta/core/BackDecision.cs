namespace Ovoleta.Essentials;

/// <summary>What one press of Back does outside the entry page, decided from where the player is.</summary>
public enum BackStep
{
    /// <summary>Nothing changes.</summary>
    Nothing,
    /// <summary>Every "Quit Menu" and "Quit Menu Test", switched off or not, is switched on.</summary>
    QuitMenus,
    /// <summary>The level page that shares its scene with the group pages goes back to group page 1.</summary>
    LevelPageToGroupPages,
    /// <summary>The entry page's objects are switched on, then the entry page's scene loads.</summary>
    EntryObjectsThenEntryScene,
    /// <summary>The entry page's scene loads.</summary>
    EntryScene,
    /// <summary>The level manager's scene loads.</summary>
    LevelManagerScene,
    /// <summary>The level manager in this scene shows group page 1.</summary>
    GroupPages,
    /// <summary>"HomeButtonPressedInGame" becomes 1 and the level manager's scene loads: its entry page goes straight on.</summary>
    HomeThenLevelManagerScene,
    /// <summary>The object "Quit Menu" is switched on; it opens on the next Back.</summary>
    QuitMenuObject,
    /// <summary>Every "Quit Menu" and "Quit Menu Test" is switched on with its dialog open at once.</summary>
    QuitMenusOpen,
    /// <summary>"HomeButtonPressedInGame" becomes 1 and the scene at build index 1 loads.</summary>
    HomeThenSecondScene,
    /// <summary>The app's first scene (build index 0) replaces the scene at once.</summary>
    FirstScene,
    /// <summary>The scene named "Entry_Page" loads.</summary>
    FixedEntryScene,
    /// <summary>The scene named "Level_Manager" loads.</summary>
    FixedLevelManagerScene,
}

/// <summary>Where the player is when the quit controller takes its decision, as the controller finds it.</summary>
public sealed record BackSituation
{
    public bool IsScenesGame { get; init; }
    /// <summary>1 when the entry page and the level manager share the scene the controller started in.</summary>
    public int SameScene { get; init; }
    public string ActiveScene { get; init; } = "";
    /// <summary>The names of the page objects that are active in the loaded scenes.</summary>
    public IReadOnlySet<string> Found { get; init; } = new HashSet<string>();
    /// <summary>Whether the first object named "Level_PAGE" is switched on; null when there is none.</summary>
    public bool? LevelPageObject { get; init; }
    public bool HasManager { get; init; }
    /// <summary>Whether the level manager's own level page is switched on.</summary>
    public bool ManagerOnLevelPage { get; init; }
    public bool Loading { get; init; }
    /// <summary>The scene Back goes to from the level manager.</summary>
    public string SceneName { get; init; } = "";
    public string ActivatePageInScene { get; init; } = PageObjects.EntryPage;
}

/// <summary>The quit controller's decision tree; the first matching case wins.</summary>
public static class BackDecision
{
    public const string EntryPortrait = "ENTRY_PAGE_PORTRAIT", EntryLandscape = "ENTRY_PAGE_LANDSCAPE", EntryTool = "ENTRY_PAGE_TOOL";
    public const string ManagerPortrait = "LEVEL_MANAGER_PORTRAIT", ManagerLandscape = "LEVEL_MANAGER_LANDSCAPE", ManagerTool = "LEVEL_MANAGER_TOOL";
    public const string LevelPage = "Level_PAGE";

    /// <summary>The scenes of the first scene's pre-ad and post-ad pictures, where Back leaves the app.</summary>
    public static bool IsPreAdScene(string scene) => scene is "PrePostAd" or "PreAd" or "PreAdPostAd";

    /// <summary>Every name whose presence the decision reads, for a controller whose entry page is named <paramref name="entryBase"/>.</summary>
    public static IEnumerable<string> NamesRead(string entryBase) => new[]
    {
        EntryPortrait, EntryLandscape, EntryTool, ManagerPortrait, ManagerLandscape, ManagerTool,
        entryBase + PageObjects.Landscape, entryBase + PageObjects.Portrait,
    }.Distinct();

    public static BackStep Decide(BackSituation s)
    {
        bool Found(string name) => s.Found.Contains(name);
        bool entryLayout = Found(EntryPortrait) || Found(EntryLandscape);
        bool managerLayout = Found(ManagerPortrait) || Found(ManagerLandscape);

        if (!s.IsScenesGame || (Found(EntryTool) && Found(ManagerTool)) || s.SameScene == 1)
        {
            if (entryLayout && Found(EntryTool)) return BackStep.QuitMenus;
            if (managerLayout && Found(ManagerTool) && !entryLayout)
            {
                if (s.LevelPageObject != true) return BackStep.EntryObjectsThenEntryScene;
                if (!s.HasManager) return BackStep.Nothing;
                return s.ManagerOnLevelPage ? BackStep.LevelPageToGroupPages : BackStep.EntryObjectsThenEntryScene;
            }
            bool ownEntry = Found(s.ActivatePageInScene + PageObjects.Landscape) || Found(s.ActivatePageInScene + PageObjects.Portrait);
            if (!ownEntry && !managerLayout && s.SameScene == 0) return BackStep.LevelManagerScene;
            if (managerLayout)
            {
                if (!s.HasManager || s.ManagerOnLevelPage) return BackStep.Nothing;
                return s.ActiveScene.Contains("Entry_Page", StringComparison.Ordinal) ? BackStep.QuitMenus : BackStep.Nothing;
            }
            if (s.SameScene == 0) return s.HasManager ? BackStep.GroupPages : BackStep.Nothing;
            return BackStep.HomeThenLevelManagerScene;
        }

        string scene = s.ActiveScene;
        if (scene.Contains("InApp_Level_Manager", StringComparison.Ordinal)) return s.Loading ? BackStep.Nothing : BackStep.EntryScene;
        if (scene == s.SceneName || new[] { "Level_Manager", "Entry_Page", "PreAd", "PrePostAd", "PreAdPostAd" }.Any(n => scene.Contains(n, StringComparison.Ordinal)))
            return BackStep.QuitMenuObject;
        return s.Loading ? BackStep.Nothing : BackStep.LevelManagerScene;
    }
}
