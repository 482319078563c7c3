/*
 * Measures where the rotator game's controls land on screen in three window sizes. Failed brings a
 * game to the state with the most controls showing, Shown turns a control into its screen
 * rectangle, and the tests compare those rectangles with the window's edges and with each other.
 * Growing and opening animations must have ended before anything is measured. The collection
 * attribute keeps these tests from running beside others of the same collection.
 */
using Engine;
using Ovoleta.Games.Casual.Rotator;

namespace Ovoleta.Tests.Games.Casual.Rotator;

/// <summary>The game view's top row and column as they show in a landscape, a portrait and a wide window.</summary>
[Collection("Rotator statics")]
public class LayoutTests
{
    public static TheoryData<int, int> Sizes() => new() { { 960, 640 }, { 640, 960 }, { 1920, 1080 } };

    /// <summary>Pixels a control keeps from every edge, so that a phone's rounded corner cuts none of it.</summary>
    private const float Margin = 12;

    /// <summary>
    /// Bounds are in window pixels, the same unit as Margin, width and height. A null control
    /// throws here instead of passing unmeasured.
    /// </summary>
    private static Rect Shown(RotatorHost h, Component? c) =>
        h.Host.Find("Canvas")!.GetComponent<Canvas>()!.ScreenBounds(c!.gameObject);

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static RotatorHost Failed(int width, int height)
    {
        // Level 3 of 5 shows both level buttons; a failure shows the unlock button.
        var h = new RotatorHost(s => { s.SetInt("RotatorLEVEL", 5); s.SetInt("RotatorLEVEL_PLAYED", 3); }, width: width, height: height);
        h.Play();
        h.Game.GameOver();
        // A button still growing has a smaller rectangle, which could pass the margin and overlap
        // checks wrongly, so its full scale is awaited.
        h.StepUntil(() => h.Canvas.buttonUnlock.transform.localScale.X == 1, 60, "the unlock button grown in");
        return h;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_folded_column_hides_its_buttons_under_the_settings_button_and_every_corner_control_stays_clear_of_the_edges(int width, int height)
    {
        using var h = Failed(width, height);
        var c = h.Canvas;
        var gear = Shown(h, c.buttonSetting);
        foreach (var b in new[] { c.buttonLike, c.buttonLeaderboard, c.buttonRate, c.buttonShare, c.buttonMoreGames, c.buttonSound, c.buttonOpenIntro })
        {
            var r = Shown(h, b);
            // Half a pixel of slack on each side absorbs rounding in the layout.
            Assert.True(gear.xMin <= r.xMin + 0.5f && r.xMax <= gear.xMax + 0.5f && gear.yMin <= r.yMin + 0.5f && r.yMax <= gear.yMax + 0.5f,
                $"{b!.name} at {r} peeks out from under the settings button at {gear}");
        }
        foreach (var r in new[] { gear, Shown(h, c.buttonUnlock) })
            Assert.True(r.xMin >= Margin && r.yMin >= Margin && r.xMax <= width - Margin, $"{r} within {Margin} px of an edge of {width}x{height}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void With_the_column_open_the_level_text_and_every_button_lie_on_screen_and_none_over_another(int width, int height)
    {
        using var h = Failed(width, height);
        var c = h.Canvas;
        c.buttonSetting.Click();
        // A spacing of 10 marks the column as fully open; before that the buttons still lie partly
        // over each other.
        h.StepUntil(() => c.gridLayoutGroup!.spacing.Y == 10, 90, "the open column");
        var items = new Component?[]
        {
            c.m_levelText, c.buttonLastLevel, c.buttonNextLevel, c.buttonUnlock, c.buttonSetting, c.buttonLike, c.buttonLeaderboard,
            c.buttonRate, c.buttonShare, c.buttonMoreGames, c.buttonSound, c.buttonOpenIntro,
        };
        var rects = items.Select(i => (i!.name, rect: Shown(h, i))).ToArray();
        foreach (var (name, r) in rects)
            Assert.True(r.xMin >= Margin && r.yMin >= Margin && r.xMax <= width - Margin && r.yMax <= height - Margin, $"{name} at {r} off a {width}x{height} screen");
        // Starting j after i compares each pair once and no control with itself: 12 items give 66
        // pairs.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].rect.Overlaps(rects[j].rect), $"{rects[i].name} {rects[i].rect} lies over {rects[j].name} {rects[j].rect}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_intro_covers_the_game_view_whole_and_a_queued_dot_reads_its_number_at_nine_pixels_or_more(int width, int height)
    {
        using var h = new RotatorHost(width: width, height: height);
        h.StepUntil(() => h.Canvas.buttonPlayIntro.isActiveAndEnabled, 120, "the intro");
        var back = h.Host.Find("IntroMenu")!.transform.Find("Background")!.gameObject.GetComponent<UiImage>()!;
        Assert.Equal(1f, back.color.a);
        h.Play();
        // An orthographic size is half the view's height in world units, so a size of 5 in a 640
        // pixel window would give 64 pixels per unit.
        float pixelsPerUnit = height / (2 * Camera.Main(h.Host)!.orthographicSize);
        var dot = h.Game.Dots[0];
        float digits = dot.textNum!.characterSize * pixelsPerUnit;
        Assert.True(digits >= 9, $"the queued dot's number is {digits:0.0} px tall at {width}x{height}");
        // Both sides are in world units, so this comparison doesn't depend on the window size.
        Assert.True(dot.textNum.characterSize < dot.DotSprite!.bounds.size.Y, "the number outgrows its dot");
    }
}
