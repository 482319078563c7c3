/*
 * Checks that the Frolla and Pindora copies, which share one core, keep separate statics and
 * separately prefixed settings keys. Unqualified names such as GamePrefs and LevelManager are
 * Frolla's, while Pindora's are reached through the alias. Since statics outlive a test, both
 * copies are reset before and after each one, and the checks for null or -1 rely on that.
 */
using BrenvikFrollaInAppGameEssentials;
using Engine;
using Ovoleta.Essentials;
using Pindora = BrenvikGamePackage_Pindora;

namespace Ovoleta.Tests.Essentials;

/// <summary>The Frolla copy beside the Pindora copy: one core, two sets of statics and two sets of keys.</summary>
public class FrollaCopyTests : IDisposable
{
    public FrollaCopyTests()
    {
        FrollaCopy.ResetStatics();
        Pindora.PindoraCopy.ResetStatics();
    }

    public void Dispose()
    {
        FrollaCopy.ResetStatics();
        Pindora.PindoraCopy.ResetStatics();
    }

    [Fact]
    public void Frolla_keeps_its_own_prefix_progress_and_open_group_beside_pindora_and_resets_only_its_own()
    {
        var store = new SettingsStore(null, new Log());
        // The file name becomes the key prefix, "Frolla" giving "Frolla_", so both names are set
        // before any progress is written.
        GamePrefs.SetFileName("Frolla");
        Pindora.GamePrefs.SetFileName("Pindora");
        LevelManager.SetCurrentGroup(store, 3);
        Pindora.LevelManager.SetCurrentGroup(store, 5);
        Group.currentGroupNumber = 4;

        Assert.Equal(3, store.GetInt("Frolla_LevelManager_CurrentGroup"));
        Assert.Equal(5, store.GetInt("Pindora_LevelManager_CurrentGroup"));
        Assert.Equal(-1, Pindora.Group.currentGroupNumber);

        // Resetting one copy must clear its prefix and open group and leave the other copy's
        // prefix standing.
        FrollaCopy.ResetStatics();
        Assert.Null(GamePrefs.miniGameName);
        Assert.Equal(-1, Group.currentGroupNumber);
        Assert.Equal("Pindora_", Pindora.GamePrefs.miniGameName);
    }

    [Fact]
    public void The_frolla_level_manager_names_its_copy_and_leaves_pindora_statics_alone()
    {
        using var p = new CopyPages<FrollaCopy>(new FrollaLevelManagerScene(), width: 960, height: 640);
        p.Test.Step();
        Assert.Equal("Frolla_", GamePrefs.miniGameName);
        // The instance must be of the copy's own class, not merely of the shared core type.
        Assert.IsType<LevelManager>(LevelManager.instance);
        Assert.Null(Pindora.LevelManager.instance);
        Assert.Null(Pindora.GamePrefs.miniGameName);
        // The groups are published under the copy's own name at the first touch of its progress.
        Assert.Equal(25, p.Settings.GetInt("Frolla_LevelsCount_Group_8"));
        Assert.False(p.Settings.HasKey("Pindora_LevelsCount_Group_8"));
        Assert.Empty(p.Host.Log.Errors);
    }

    [Fact]
    public void The_quit_controller_shows_the_layout_field_under_its_frolla_name()
    {
        using var p = new CopyPages<FrollaCopy>(new FrollaLevelManagerScene());
        p.Test.Step();
        var quit = p.Object(FrameworkObjects<FrollaCopy>.QuitControllerName).GetComponent<QuitButtonController>()!;
        Assert.Equal(PageObjects.EntryPage, quit.activateLayoutInScene);
        // Written under one name and read back under the other: both must reach the same value.
        quit.activateLayoutInScene = "ENTRY_PAGE_TOOL";
        Assert.Equal("ENTRY_PAGE_TOOL", quit.activatePageInScene);
        Assert.Equal(("Frolla_InApp_Entry_Page", "Frolla_InApp_Level_Manager"), (quit.sceneName, quit.sceneNameLevelManager));
    }
}
