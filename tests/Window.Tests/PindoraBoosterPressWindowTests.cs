/*
 * Plays the real level up to a booster press and checks that the boxes shrink. A settings file
 * written before the start puts the app at the wanted level; the test then waits for a filled
 * glass and for the level's clock, measures the share of box colours in the glass, clicks the
 * button and waits for that share to fall. The button's place comes from the game's own
 * BoosterBarLayout, while the glass and the colour test come from PindoraScreen.
 */
using Engine;
using Ovoleta.Games.Pindora;

using static Window.Tests.PindoraScreen;

namespace Window.Tests;

/// <summary>A child at the real level's booster bar: the open Minimize button, clicked, shrinks the boxes in the glass.</summary>
public sealed class PindoraBoosterPressWindowTests : IDisposable
{
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(3);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-boosters-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared with other tests' pictures, so the constructor creates it if needed but does not
    /// empty it.
    /// </summary>
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "pindora");

    public PindoraBoosterPressWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_keep);
    }

    [DrivenWindowFact]
    public void In_the_minimize_lesson_a_click_on_the_open_button_shrinks_the_boxes_in_the_glass()
    {
        // Has to be on disk before the app starts, since the level is chosen from it.
        var config = Path.Combine(_dir, "config");
        Directory.CreateDirectory(Path.Combine(config, "ovoleta"));
        // Group 1 level 7 teaches Minimize: its button is open from the first frame to the end.
        File.WriteAllText(Path.Combine(config, "ovoleta", "settings.json"),
            """{"version":1,"values":{"Pindora_LevelManager_CurrentGroup":{"int":1},"Pindora_LevelManager_CurrentLevel":{"int":7}}}""");
        // Points the app at the prepared settings and keeps its data inside _dir, away from the
        // user's own folders.
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = config, ["XDG_DATA_HOME"] = Path.Combine(_dir, "data") };
        using var display = TestDisplay.Open();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", "Pindora_InApp_Game", "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        var glass = Glass();
        // Enough boxes in the glass, and the two seconds past in which the bar measures a box.
        var before = app.ShotUntil(Keep("minimize-before.png"), s => s.Scene == "Pindora_InApp_Game" && s.ShareIn(glass, BoxColourButGreen) > 0.06, Appear);
        Assert.True(before != null, "The level did not fill its glass:\n" + app.Log);
        // Counts the level's time, not the test's, so a slow machine does not shorten it.
        Assert.True(app.WaitGameTime(1.5, Appear), "The level's clock did not run: " + app.LastState);
        // Measured again because more boxes may have come in during the wait; the click must be
        // compared with the glass just before it. It replaces the first picture under the same
        // name.
        before = app.ShotUntil(Keep("minimize-before.png"), s => s.ShareIn(glass, BoxColourButGreen) > 0.06, React)!;
        double full = before.ShareIn(glass, BoxColourButGreen);

        var layout = BoosterBarLayout.For(Width, Height);
        // Centres and Names run in the same order, so the name's index finds the button.
        var minimize = layout.Centres[Array.IndexOf(BoosterWindows.Names, "Minimize")];
        // The layout counts y from the bottom and in its own units, the mouse in pixels from the
        // top: a centre at y 50 with scale 2 is clicked at 640 - 100 = 540.
        x.Click(window, minimize.X * layout.Scale, Height - minimize.Y * layout.Scale);
        // With 10% of the glass in box colours before, the share has to fall below 6%.
        var after = app.ShotUntil(Keep("minimize-after.png"), s => s.ShareIn(glass, BoxColourButGreen) < full * 0.6, React);
        Assert.True(after != null, $"The boxes did not shrink: {full:P1} of the glass showed box colours before the click\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
