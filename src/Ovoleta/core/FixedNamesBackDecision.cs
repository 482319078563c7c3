namespace Ovoleta.Essentials;

/// <summary>
/// The Back decision of the copies whose controller opens the quit dialog at once from the entry page's
/// objects, compares scene names with the fixed names "Level_Manager" and "Entry_Page", and in a game with
/// no framework objects leads to the copy's level manager. The game scene itself is left to the game's own
/// home step, which keeps the running game for Resume: one release of Back makes one scene change.
/// </summary>
public static class FixedNamesBackDecision
{
    public const string LevelManagerName = "Level_Manager", EntryPageName = "Entry_Page";

    public static BackStep Decide(BackSituation s, string gameScene)
    {
        bool Found(string name) => s.Found.Contains(name);
        bool entryLayout = Found(BackDecision.EntryPortrait) || Found(BackDecision.EntryLandscape);
        bool managerLayout = Found(BackDecision.ManagerPortrait) || Found(BackDecision.ManagerLandscape);
        bool ownEntry = Found(s.ActivatePageInScene + PageObjects.Landscape) || Found(s.ActivatePageInScene + PageObjects.Portrait);

        if (!s.IsScenesGame || (Found(BackDecision.EntryTool) && Found(BackDecision.ManagerTool)) || s.SameScene == 1)
        {
            if (entryLayout && Found(BackDecision.EntryTool)) return BackStep.QuitMenusOpen;
            if (managerLayout && Found(BackDecision.ManagerTool) && !entryLayout)
            {
                if (s.LevelPageObject != true) return BackStep.EntryObjectsThenEntryScene;
                if (!s.HasManager) return BackStep.Nothing;
                return s.ManagerOnLevelPage ? BackStep.LevelPageToGroupPages : BackStep.EntryObjectsThenEntryScene;
            }
            if (ownEntry || managerLayout || s.SameScene == 1)
            {
                if (managerLayout)
                {
                    if (!s.HasManager || s.ManagerOnLevelPage) return BackStep.Nothing;
                    return s.ActiveScene.Contains(EntryPageName, StringComparison.Ordinal) ? BackStep.QuitMenus : BackStep.Nothing;
                }
                if (s.SameScene == 1) return BackStep.HomeThenSecondScene;
                return s.HasManager ? BackStep.GroupPages : BackStep.Nothing;
            }
            // In a game: the game's own scene answers Back itself.
            if (s.ActiveScene == gameScene) return BackStep.Nothing;
            return s.ActiveScene.Contains("Entry", StringComparison.Ordinal) ? BackStep.FirstScene : BackStep.LevelManagerScene;
        }

        return s.ActiveScene switch
        {
            LevelManagerName => s.Loading ? BackStep.Nothing : BackStep.FixedEntryScene,
            EntryPageName => BackStep.Nothing,
            _ when BackDecision.IsPreAdScene(s.ActiveScene) => BackStep.Nothing,
            _ when s.ActiveScene == gameScene => BackStep.Nothing,
            _ => s.Loading ? BackStep.Nothing : BackStep.FixedLevelManagerScene,
        };
    }
}
