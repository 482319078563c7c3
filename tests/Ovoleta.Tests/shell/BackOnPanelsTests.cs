using Engine;
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

/// <summary>The Back key on each page and on each panel over a page, as a child meets them.</summary>
public class BackOnPanelsTests
{
    public enum After { PanelClosed, QuitDialog, Hub }

    private const string Hub = global::Ovoleta.Hub.OvoletaFirstPageScene.SceneName;
    private const string Options = "options";

    public static TheoryData<string, string, After> Presses => new()
    {
        // scene, what is open over it, what one Back press leads to
        { Hub, "", After.QuitDialog },
        // The collection is a panel of the hub page: Back closes it, the next Back asks to quit.
        { Hub, "Toy Collection", After.PanelClosed },
        // The shiny egg shelf has no quit dialog: Back goes home, as its home button does.
        { global::Ovoleta.Hub.SkinPageScene.SceneName, "", After.Hub },
        // The entry page hands Back to the leaving controller, whichever of its sets shows.
        { BrenvikGamePackage_Pindora.PindoraEntryPageScene.SceneName, "", After.Hub },
        { BrenvikGamePackage_Pindora.PindoraEntryPageScene.SceneName, Options, After.Hub },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Back_on_a_page_or_a_panel_goes_one_sensible_step(string scene, string open, After after)
    {
        using var test = new TestHost(start: false);
        var host = test.Host;
        OvoletaGame.Configure(host);
        host.Start(OvoletaGame.BuildListStartingAt(scene));
        Assert.True(test.StepUntil(() => host.Scenes.GetActiveScene().name == scene, 30), $"{scene} did not load");
        test.Steps(30);
        GameObject? panel = null;
        if (open == Options)
        {
            var buttons = host.FindObjectOfType<BrenvikGamePackage_Pindora.ButtonsTouchCheck>()!;
            buttons.SwitchTo(buttons.buttonsOptions);
            test.Step();
            Assert.Same(buttons.buttonsOptions, buttons.activeButtons);
        }
        else if (open.Length > 0)
        {
            panel = host.FindAll(open).Single();
            panel.SetActive(true);
            test.Step();
        }

        Press(test);
        test.Steps(5);
        var menu = host.Find(quitMenu.ObjectName)?.GetComponent<quitMenu>();
        switch (after)
        {
            case After.QuitDialog:
                Assert.True(menu is { quitActive: true }, "no quit dialog");
                break;
            case After.PanelClosed:
                Assert.False(panel!.activeSelf, "the panel stays open");
                Assert.False(menu!.quitActive, "the quit dialog opened over the panel that Back closed");
                Press(test);
                test.Steps(5);
                Assert.True(menu.quitActive, "the next Back does not ask to quit");
                break;
            case After.Hub:
                Assert.True(test.StepUntil(() => host.Scenes.GetActiveScene().name == Hub, 600), $"Back on {scene} stays in {host.Scenes.GetActiveScene().name}");
                break;
        }
    }

    private static void Press(TestHost test)
    {
        test.Platform.PressKey(Key.Escape);
        test.Step();
        test.Platform.ReleaseKey(Key.Escape);
        test.Step();
    }
}
