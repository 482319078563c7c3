using Engine;
using Ovoleta.Hub;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

/// <summary>
/// While the quit dialog or the resume picture shows, the hub beneath stands still: its canvas buttons
/// take no tap, and every way out of the picture gives the game time back as it was.
/// </summary>
public class HubUnderPicturesTests
{
    private const string Hub = OvoletaFirstPageScene.SceneName;

    /// <summary>On the hub, offline, as an adult who consented, so that the consent shield shows too.</summary>
    private static ShellHost OnHub()
    {
        var app = new ShellHost(online: false, beforeStart: t =>
        {
            t.Host.Settings.SetInt("BVAVerification", DateTime.Now.Year - 30);
            t.Host.Settings.SetInt("BVGDPRset", 1);
        }, more: new SkinPageScene());
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        app.Test.Step();
        return app;
    }

    private static quitMenu Menu(ShellHost app) => app.Host.Find(quitMenu.ObjectName)!.GetComponent<quitMenu>()!;

    private static void TapArea(ShellHost app, Rect units)
    {
        var r = Menu(app).ScreenRect(units);
        app.Test.Tap(r.center.X, r.center.Y);
    }

    private static void Open(ShellHost app, string picture)
    {
        if (picture == "dialog") app.Test.PressAndRelease(Key.Escape);
        else
        {
            app.Test.Platform.IsFocused = false;
            app.Test.Step();
            app.Test.Platform.IsFocused = true;
            app.Test.Step();
        }
        app.Test.Step();
        var menu = Menu(app);
        Assert.True(picture == "dialog" ? menu.quitActive : menu.resumeActive, "the " + picture + " did not open");
    }

    private static void Close(ShellHost app, string picture)
    {
        TapArea(app, picture == "dialog" ? quitMenu.CancelButton : quitMenu.ResumeButton);
        app.Test.Step(); // a cancel holds Back off until the next frame
    }

    /// <summary>What each of the hub's buttons would do, read back as one line to compare.</summary>
    private static string HubState(ShellHost app)
    {
        var settings = app.Host.FindAll("Menu").Any(m => m.activeInHierarchy);
        var toys = app.Host.FindAll("Toy Collection").FirstOrDefault()?.activeSelf;
        var page = app.Host.FindObjectOfType<EggShelf>()?.Page;
        return $"scene {app.Scene}, consent menu {settings}, toys {toys}, page {page}, time scale {app.Host.Time.timeScale}";
    }

    /// <summary>Every first value with every second one.</summary>
    private static TheoryData<TA, TB> Each<TA, TB>(TA[] first, TB[] second)
    {
        var data = new TheoryData<TA, TB>();
        foreach (var a in first)
            foreach (var b in second)
                data.Add(a, b);
        return data;
    }

    public static TheoryData<string, string> Taps =>
        Each(new[] { "dialog", "resume" }, new[] { ConsentSettingsFactory.OpenerName, "My Toys", "Next Page", "Previous Page", "Skin Eggs" });

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_on_a_hub_button_under_the_picture_does_nothing_then_or_after_it_closes(string picture, string button)
    {
        using var app = OnHub();
        var target = app.Host.FindAll(button).Single(b => b.activeInHierarchy);
        string before = HubState(app);

        Open(app, picture);
        app.Test.TapOn(target);
        app.Test.Steps(5);
        Close(app, picture);
        app.Test.Steps(120);

        Assert.Equal(before, HubState(app));
        Assert.False(Engine.UiInput.For(app.Host).Blocked);
        // The buttons answer again once the picture has gone.
        app.Test.TapOn(target);
        app.Test.Steps(5);
        Assert.NotEqual(before, HubState(app));
    }

    [Fact]
    public void A_press_made_before_the_dialog_opens_clicks_nothing_when_it_is_let_go_over_the_dialog()
    {
        using var app = OnHub();
        var toys = app.Host.FindAll("My Toys").Single();
        var at = CanvasTaps.Centre(toys);
        app.Test.Platform.PressMouse(at.X, at.Y);
        app.Test.Step();
        Assert.True(toys.GetComponent<Button>()!.IsPressed);

        Open(app, "dialog");
        app.Test.Platform.ReleaseMouse();
        app.Test.Step();

        Assert.False(app.Host.FindAll("Toy Collection").Single().activeSelf);
        Assert.False(toys.GetComponent<Button>()!.IsPressed);
    }

    public static TheoryData<string, float> WaysOut =>
        Each(new[] { "dialog: cancel", "dialog: quit", "dialog: more apps", "dialog: a scene load", "resume: play", "resume: a scene load" }, new[] { 1f, 0.5f, 0f });

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_of_the_picture_leaves_the_game_time_as_it_was_before_it_and_a_load_as_the_next_scene_starts(string way, float scale)
    {
        using var app = OnHub();
        // A dialog earlier in the run, at full speed, must not decide what a later one gives back.
        Open(app, "dialog");
        Close(app, "dialog");
        Assert.Equal(1, app.Host.Time.timeScale);

        app.Host.Time.timeScale = scale;
        string picture = way[..way.IndexOf(':')];
        Open(app, picture);
        app.Test.Steps(3);
        Assert.Equal(0, app.Host.Time.timeScale);

        if (way.EndsWith("a scene load", StringComparison.Ordinal)) app.Host.Scenes.LoadScene(SkinPageScene.SceneName);
        else TapArea(app, way switch
        {
            "dialog: quit" => quitMenu.QuitButton,
            "dialog: more apps" => quitMenu.MoreButton,
            "dialog: cancel" => quitMenu.CancelButton,
            _ => quitMenu.ResumeButton,
        });
        app.Test.Step();

        // A load hands the next scene the time it starts with, not the time of the scene it replaced.
        bool load = way.EndsWith("a scene load", StringComparison.Ordinal);
        Assert.Equal(load ? 1f : scale, app.Host.Time.timeScale);
        Assert.False(Engine.UiInput.For(app.Host).Blocked);
    }
}
