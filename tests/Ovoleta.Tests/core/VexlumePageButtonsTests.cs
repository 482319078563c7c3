/*
 * Drives the level manager of the Vexlume copy through simulated taps and checks its page arrows,
 * its back-to-groups button and its layout tool. Each test builds a fresh page host through Pages,
 * finds buttons by object name, taps them, and then reads the result from the manager's mode and
 * page numbers and from the buttons' renderers. Frames advance only when a test steps the host, so
 * a check made between two steps tells exactly when something happened.
 */
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

/// <summary>
/// The falling-block game's page arrows and back-to-groups button: pictures on their own objects, the way
/// back taken on the touch itself, and the tool that swaps the layouts.
/// </summary>
public class VexlumePageButtonsTests
{
    /// <summary>
    /// Group 7 is unlocked before the pages are used because the back-button test opens it from the
    /// second group page. The two steps let the scene run before a test reads it.
    /// </summary>
    private static CopyPages<VexlumeCopy> Pages(int width = 640, int height = 960)
    {
        var p = new CopyPages<VexlumeCopy>(new VexlumeLevelManagerScene(), width: width, height: height, stored: s =>
        {
            LevelManager.PublishGroups(s);
            LevelManager.UnlockGroup(s, 7);
        });
        p.Test.Step(2);
        return p;
    }

    /// <summary>
    /// A button is hidden by switching its renderer off while its object stays active, so
    /// activeSelf would not tell. A button without a SpriteRenderer fails here with a null
    /// reference.
    /// </summary>
    private static bool Shown(GameObject button) => button.GetComponent<SpriteRenderer>()!.enabled;

    [Fact]
    public void Arrows_switch_their_own_renderer_at_the_ends_and_a_hidden_one_takes_no_tap()
    {
        using var p = Pages();
        var lm = p.Manager!;
        var next = p.Object("NextPage");
        var previous = p.Object("PreviousPage");
        // With no child objects the picture sits on the button itself, so the one renderer read by
        // Shown decides what is seen.
        Assert.All(new[] { next, previous }, b => Assert.Equal(0, b.transform.childCount));
        Assert.Equal((false, true), (Shown(previous), Shown(next)));

        p.Tap(previous);
        Assert.Equal(1, lm.currentPage);
        p.Tap(next);
        // The groups fill two pages at this size, so the first tap reaches the last page and this
        // one already lands on a hidden arrow.
        p.Tap(next);
        Assert.Equal(lm.countPages, lm.currentPage);
        Assert.Equal((true, false), (Shown(previous), Shown(next)));
        p.Tap(next);
        Assert.Equal(lm.countPages, lm.currentPage);
        Assert.True(next.activeSelf && previous.activeSelf);
    }

    [Fact]
    public void Back_to_groups_is_hidden_on_the_groups_and_a_press_returns_at_once_to_the_page_left()
    {
        using var p = Pages();
        var lm = p.Manager!;
        var back = p.Object("BackToGroups");
        Assert.Equal(0, back.transform.childCount);
        Assert.False(Shown(back));

        p.Tap(p.Object("NextPage"));
        p.Settle();
        p.Tap(p.Object("Group 7"));
        Assert.True(p.Test.StepUntil(() => lm.mode == LevelManagerCore<VexlumeCopy>.Mode.ShowLevels, 15));
        p.Test.Step();
        Assert.True(Shown(back));
        p.Tap(p.Object("NextPage"));
        Assert.Equal(2, lm.currentPage);

        // Only the press is sent here, so the checks before Release show that the button acts on
        // touch-down. Letting go over the groups must then not open one of them.
        p.Press(CopyPages<VexlumeCopy>.Centre(back));
        Assert.Equal(LevelManagerCore<VexlumeCopy>.Mode.ShowGroups, lm.mode);
        Assert.Equal((2, 2), (lm.currentPage, lm.countPages));
        p.Release();
        p.Test.Step();
        Assert.False(Shown(back));
        Assert.Equal(LevelManagerCore<VexlumeCopy>.Mode.ShowGroups, lm.mode);
        p.Settle();
        Assert.True(p.Object("Group 7").activeInHierarchy);
    }

    [Theory]
    [InlineData(640, 960, "LEVEL_MANAGER_PORTRAIT", "LEVEL_MANAGER_LANDSCAPE", "Landscape")]
    [InlineData(960, 640, "LEVEL_MANAGER_LANDSCAPE", "LEVEL_MANAGER_PORTRAIT", "Portrait")]
    public void The_tool_window_swaps_the_layout_for_the_other_and_back_leaving_one_named_as_its_template(int width, int height, string first, string other, string buttonText)
    {
        using var p = Pages(width, height);
        var tool = p.Host.FindObjectsOfType<LevelManagerTool>().Single();
        Assert.Equal("", tool.miniGameName);
        tool.drawWindow = true;
        p.Test.Step();
        Assert.Contains(buttonText, p.Texts);
        Assert.Contains(p.Texts, t => t.StartsWith("LEVEL MANAGER", StringComparison.Ordinal));

        // The window's first button, 6 pixels in from the frame under its 22-pixel title bar.
        void ClickSwitch()
        {
            // From the window's corner, 6 + 100 pixels go across and 22 + 6 + 27 down: a window at
            // (0, 0) is clicked at (106, 55). The rectangle is read again at each click.
            float x = tool.windowRect.x + 6 + 100, y = tool.windowRect.y + 28 + 27;
            p.Test.Platform.PressMouse(x, y);
            p.Test.Step();
            p.Test.Platform.ReleaseMouse();
            p.Test.Step(2);
        }

        ClickSwitch();
        // The lookup is by exact name, so a built layout whose name differs from its template's
        // would not be found.
        Assert.Single(p.Host.FindAll(other), o => o.activeInHierarchy);
        Assert.DoesNotContain(p.Host.FindAll(first), o => o.activeInHierarchy);
        Assert.Same(p.Host.Find(other)!.GetComponent<LevelManagerCore<VexlumeCopy>>(), p.Manager);

        ClickSwitch();
        Assert.Single(p.Host.FindAll(first), o => o.activeInHierarchy);
        Assert.DoesNotContain(p.Host.FindAll(other), o => o.activeInHierarchy);
        // Swapping layouts must not count as leaving by the home button, a flag that would steer
        // the entry page.
        Assert.Equal(0, p.Settings.GetInt(FrameworkKeys.HomeButtonPressedInGame, 0));
    }
}
