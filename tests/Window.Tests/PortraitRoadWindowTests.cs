using System.Globalization;
using Engine;
using Ovoleta.App;
using BrenvikGamePackage_Pindora;
using Ovoleta.Games.Pindora;
using Ovoleta.Hub;
using Ovoleta.Shell;

namespace Window.Tests;

/// <summary>
/// Pindora as a child reaches it in a portrait window on a slow machine: the program started normally,
/// the hub at the optimiser's lowered render size, an egg rubbed bare and opened, Pindora's pages and
/// its first level. The level is judged against the colours it has when drawn at the window's own size.
/// Screenshots stay in screenshots/portrait-road.
/// </summary>
public sealed class PortraitRoadWindowTests : IDisposable
{
    private const int Width = 640, Height = 960;
    // The optimiser's highest level divides the window by 2.5.
    private static readonly (int, int) LoweredRender = ((int)(Width / 2.5f), (int)(Height / 2.5f));
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(5);

    // Window pixels of the portrait layouts (they scale with the window, not with the render size).
    private static readonly (float x, float y) FirstEgg = (130, 265), TutorialTap = (320, 600), Capsule = (320, 480);
    private static readonly (float x, float y) StartButton = (320, 520), FirstGroup = (200, 200), FirstLevel = (130, 178), TapToPlay = (320, 708);
    // The egg of the scratch scene, which three passes of the finger cover.
    private const float RubLeft = 110, RubRight = 530, RubTop = 250, RubBottom = 760;
    // The empty upper part of the glass, clear of its light streak, the hint hand and the first boxes.
    private static readonly Rect GlassInside = new(150, 470, 380, 220);
    // The words of the level's first pill of the score bar ("Level 1").
    private static readonly Rect LevelWords = new(40, 18, 100, 26);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-portrait-road-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "portrait-road");

    public PortraitRoadWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    /// <summary>
    /// The hills and sky seen through the glass, as bright as in a frame drawn straight to the window
    /// (about 205, 232, 233 at the top); a frame blended over black on its way up comes out near 160, 177, 178.
    /// </summary>
    private static bool ClearGlass((int r, int g, int b) p) => p.r + p.g + p.b > 600;

    /// <summary>
    /// The dark ink of a text's strokes: drawn at the window's size about 6 % of the pill's words are
    /// ink, scaled up from a 2.5 times smaller frame the strokes blur into the pill and hardly any is.
    /// </summary>
    private static bool Ink((int r, int g, int b) p) => p.r + p.g + p.b < 330;

    [DrivenWindowFact]
    public void On_a_slow_machine_the_portrait_level_reached_from_the_hub_shows_a_clear_glass_and_sharp_words_at_a_portrait_render_size()
    {
        using var display = TestDisplay.Open();
        var folders = AppFolderSet.ReturningChild(_dir, "slow");
        folders.Configure(new Dictionary<string, string> { [PreAdScene.OptimizerTestLevelKey] = "4" });
        var args = new[] { "--no-audio", "--width", Width.ToString(CultureInfo.InvariantCulture), "--height", Height.ToString(CultureInfo.InvariantCulture) };
        using var app = RunningApp.Start(display.Name, args, folders.Environment(), _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        var hub = app.ShotUntil(Keep("1-hub.png"), s => s.Scene == OvoletaFirstPageScene.SceneName, Appear);
        Assert.True(hub?.Scene == OvoletaFirstPageScene.SceneName, "The hub did not show:\n" + app.Log);
        Assert.Equal(LoweredRender, hub!.RenderSize);

        TapUntil(x, window, app, FirstEgg, "2-scratch.png", ScratchOvoletaScene.SceneName);
        x.Click(window, TutorialTap.x, TutorialTap.y);
        app.Settle(React, ScratchOvoletaScene.SceneName);
        for (int pass = 0; pass < 3; pass++)
            for (float y = RubTop; y <= RubBottom; y += 16) x.Drag(window, RubLeft, y, RubRight, y);
        // The bared egg opens at a tap; the toy it holds then leads into the egg's game by itself.
        TapUntil(x, window, app, Capsule, "3-entry-page.png", PindoraEntryPageScene.SceneName, attempts: 12);
        TapUntil(x, window, app, StartButton, "4-group-page.png", PindoraLevelManagerScene.SceneName);
        app.Settle(Appear, PindoraLevelManagerScene.SceneName);
        x.Click(window, FirstGroup.x, FirstGroup.y);
        app.Settle(Appear, PindoraLevelManagerScene.SceneName);
        app.TryShot(Keep("5-level-page.png"), React);
        TapUntil(x, window, app, FirstLevel, "6-how-to-play.png", PindoraHowToPlayScene.SceneName);
        TapUntil(x, window, app, TapToPlay, "7-level.png", PindoraGameScene.SceneName);

        var level = app.ShotUntil(Keep("7-level.png"), s => s.Scene == PindoraGameScene.SceneName && s.ShareIn(GlassInside, ClearGlass) > 0.8, React)!;
        Assert.Equal(LoweredRender, level.RenderSize);
        double clear = level.ShareIn(GlassInside, ClearGlass);
        Assert.True(clear > 0.8, $"The glass of the portrait level is murky: {clear:P0} of its upper inside is as bright as the hills behind it\n{app.Log}");
        double ink = level.ShareIn(LevelWords, Ink);
        Assert.True(ink > 0.04, $"The score bar's words are blurred: {ink:P1} of them is ink");
        Assert.DoesNotContain("[E]", app.Log);
    }

    /// <summary>Taps a point until <paramref name="scene"/> shows, as a child taps again when nothing happens.</summary>
    private void TapUntil(XdoTool x, string window, RunningApp app, (float x, float y) at, string shot, string scene, int attempts = 3) =>
        app.StepTo(() => x.Click(window, at.x, at.y), scene, Keep(shot), React, attempts);

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
