using Engine;
using InApp_Vexlume;
using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>
/// "Vexlume_Level_Manager": the falling-block game's group cards on gliding pages, then the level tiles of
/// a group with their numbers and stars. A tile starts "Vexlume_Game"; the home button and Back lead to
/// "Vexlume_Entry_Page".
/// </summary>
public sealed class VexlumeLevelManagerScene : SceneDefinition
{
    public const string SceneName = "Vexlume_Level_Manager";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        LevelSelectionBuilder<VexlumeCopy>.Build(scene, VexlumeKit.Instance, VexlumeMenuArt.Set);
        var host = scene.Host;
        // The unlock window changes progress: a developer's tool only.
        if (DeveloperSwitch.On(host))
        {
            var unlock = VexlumeKit.Instance.AddTestManager(scene.Create("TestManager"));
            // Below the frame-rate badge in the corner.
            unlock.windowRect = unlock.windowRect with { y = 40 };
        }
        // The camera is fitted once, to the whole window: no strip is kept for a banner, so none comes.
        if (host.Find(Ovoleta.Shell.SceneFrame.BannerControllerName)?.GetComponent<Ovoleta.Ads.BrenvikBannerController>() is { } banner) banner.adPlacement = Ovoleta.Ads.myPlacement.NoBanner;
        // Back decides by the objects on show: level page to groups, groups to the entry page.
        if (host.Find(FrameworkObjects<VexlumeCopy>.QuitControllerName)?.GetComponent<QuitButtonController>() is { } quit) quit.isScenesGame = false;
        // A run without the entry page (a test of these pages alone) leads home to the hub instead.
        if (host.Scenes.IndexOf(VexlumeCopy.Profile.EntryPageScene) >= 0) return;
        foreach (var home in host.FindObjectsOfType<ButtonEntryPage>(includeInactive: true))
        {
            home.sceneName = "";
            home.gameObject.AddComponent<HubButton>();
        }
        host.Find(FrameworkObjects<VexlumeCopy>.QuitControllerName)?.SetActive(false);
        if (host.Find(Ovoleta.Shell.SceneFrame.ShellControllerName)?.GetComponent<Ovoleta.Shell.BrenvikController>() is { } leaving) leaving.doNotCheckKeyEscape = false;
    }
}
