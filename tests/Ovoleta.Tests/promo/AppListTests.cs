/*
 * Checks the app-list page's store links, its back key handling and the switch between game canvas
 * and promotion icons. Each test hands Host a callback that builds a one-scene page and keeps its
 * objects in captured locals, then presses or calls them and compares the result. The locals stay
 * null until the scene is built, so they may be read only after Host returns.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Promo;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Promo;

public class AppListTests
{
    /// <summary>
    /// Steps one frame before returning, so callers find the scene built and its start-up state in
    /// place; the caller owns the host and disposes it.
    /// </summary>
    private static TestHost Host(Action<SceneBuilder> build)
    {
        var t = new TestHost(new SceneDefinition[] { new DelegateScene("App List", build) });
        t.Step();
        return t;
    }

    /// <summary>
    /// The first row gives both names and the argument wins; the second leaves it empty, so the
    /// texture's name is used; with both empty nothing opens, marked by null.
    /// </summary>
    public static TheoryData<string, string, string?> Entries => new()
    {
        // argument, the entry's picture name, the store page opened
        { "com.brenvik.kart", "anything", "market://details?id=com.brenvik.kart" },
        { "", "com.brenvik.boats", "market://details?id=com.brenvik.boats" },
        { "", "", null },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_opens_the_store_page_of_its_argument_or_else_of_its_pictures_name(string argument, string picture, string? opened)
    {
        appListLoadGame? entry = null;
        using var t = Host(scene =>
        {
            var canvas = scene.Create<Canvas>("Canvas");
            var go = scene.Create("Entry", canvas.transform);
            Ovoleta.Shell.CanvasParts.Fixed(go, new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(200, 200));
            go.AddComponent<UiImage>().texture = new Texture(4, 4, picture);
            entry = go.AddComponent<appListLoadGame>();
            go.AddComponent<Button>().onClick.Add(() => entry.onClick(argument));
        });
        t.TapOn(entry!.gameObject);
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, t.Host.App.OpenedUrls);
        if (opened == null) Assert.Contains(t.Host.Log.Recent, l => l.Text.Contains("names no app", StringComparison.Ordinal));
    }

    [Fact]
    public void Back_presses_every_active_close_button_once_per_press()
    {
        var clicks = new int[3];
        using var t = Host(scene =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The handler needs its own copy: a captured i would read 3 after the loop and
                // index past the end of clicks.
                int n = i;
                var go = scene.Create("Close " + i);
                go.AddComponent<Button>().onClick.Add(() => clicks[n]++);
                go.AddComponent<appListExit>();
                if (i == 2) go.SetActive(false);
            }
        });
        t.PressAndRelease(Key.Escape);
        // Extra frames after the release would expose a press counted twice.
        t.Steps(3);
        Assert.Equal(new[] { 1, 1, 0 }, clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_canvas_switch_starts_with_the_icons_and_swaps_them_against_the_game_canvas(bool withIcons)
    {
        ControlGameCanvas? control = null;
        GameObject? game = null, appSpot = null, social = null;
        using var t = Host(scene =>
        {
            game = scene.Create("Game Canvas");
            appSpot = scene.Create("App Spot Android");
            social = scene.Create("Social Networks");
            appSpot.SetActive(false);
            social.SetActive(false);
            control = scene.Create<ControlGameCanvas>("Canvas Switch");
            control.GameCanvas = game;
            // Without icons the two fields stay unset, so both objects must remain inactive even
            // after HideGameCanvas.
            if (withIcons) (control.AppSpotAndroidIcon, control.SocialNetworkIcon) = (appSpot, social);
        });
        (bool, bool, bool) State() => (game!.activeSelf, appSpot!.activeSelf, social!.activeSelf);
        Assert.Equal((false, withIcons, withIcons), State());
        control!.ShowGameCanvas();
        Assert.Equal((true, false, false), State());
        control.HideGameCanvas();
        Assert.Equal((false, withIcons, withIcons), State());
    }
}
