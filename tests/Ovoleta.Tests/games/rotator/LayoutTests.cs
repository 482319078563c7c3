using Engine;
using Ovoleta.Games.Casual.Rotator;

namespace Ovoleta.Tests.Games.Casual.Rotator;

/// <summary>
/// The intro and the game view as they show in a landscape, a portrait and a wide window: what a child
/// reads, and the buttons it taps, each whole on screen, apart from the others, and where a tap on it
/// shoots no dot.
/// </summary>
[Collection("Rotator statics")]
public class LayoutTests
{
    public static TheoryData<int, int> Sizes() => new() { { 960, 640 }, { 640, 960 }, { 1920, 1080 } };

    /// <summary>The smallest text a child must read in a portrait phone's window, pixels.</summary>
    private const float ReadablePixels = 12;

    private static Rect Shown(RotatorHost h, Component c) =>
        h.Host.Find("Canvas")!.GetComponent<Canvas>()!.ScreenBounds(c.gameObject);

    private static bool OnScreen(Rect r, int width, int height) => r.xMin >= 0 && r.yMin >= 0 && r.xMax <= width && r.yMax <= height;

    /// <summary>Whether a tap anywhere on the rectangle falls in the top or the right tenth, where the game takes no shot.</summary>
    private static bool ShootsNothing(Rect r, int width, int height) => r.yMax <= 0.1f * height || r.xMin >= 0.9f * width;

    private static void ApartAndOnScreen(RotatorHost h, int width, int height, IEnumerable<Component> items)
    {
        var rects = items.Select(i => (i.gameObject.name, rect: Shown(h, i), button: i is Button)).ToArray();
        foreach (var (name, r, button) in rects)
        {
            Assert.True(OnScreen(r, width, height), $"{name} at {r} is cut by the edge of {width}x{height}");
            if (button) Assert.True(ShootsNothing(r, width, height), $"A tap on {name} at {r} would shoot a dot too");
        }
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].rect.Overlaps(rects[j].rect), $"{rects[i].name} {rects[i].rect} lies over {rects[j].name} {rects[j].rect}");
    }

    /// <summary>The game view's buttons after two failures at level 3 of 5: both level buttons show, and the unlock button has grown in and pulses.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_game_view_keeps_every_button_whole_apart_and_off_the_field_folded_open_and_while_the_unlock_button_pulses(int width, int height)
    {
        using var h = new RotatorHost(s => { s.SetInt("RotatorLEVEL", 5); s.SetInt("RotatorLEVEL_PLAYED", 3); }, width: width, height: height);
        h.Play();
        var c = h.Canvas;
        var unlock = c.buttonUnlock.transform;
        h.Game.GameOver();
        h.StepUntil(() => unlock.localScale.X == 1, 60, "the unlock button grown in");
        h.StepUntil(() => !h.Game.isGameOver, 120, "the replayed level");
        h.Game.GameOver();
        h.StepUntil(() => unlock.localScale.X >= 1.49f, 60, "the unlock button's pulse at its largest");
        Assert.True(OnScreen(Shown(h, c.buttonUnlock), width, height), $"The pulsing unlock button at {Shown(h, c.buttonUnlock)} is cut by the edge of {width}x{height}");
        h.StepUntil(() => !h.Game.isGameOver && unlock.localScale.X == 1 && !h.Host.Tweens.IsTweening(unlock), 180, "the pulse over and the level replayed");

        // Folded, the column shows its settings button alone: the rest lie wholly under it.
        var column = new Component[] { c.buttonLike!, c.buttonLeaderboard!, c.buttonRate!, c.buttonShare!, c.buttonMoreGames!, c.buttonSound, c.buttonOpenIntro };
        var gear = Shown(h, c.buttonSetting);
        foreach (var b in column)
        {
            var r = Shown(h, b);
            Assert.True(gear.xMin <= r.xMin && r.xMax <= gear.xMax && gear.yMin <= r.yMin && r.yMax <= gear.yMax,
                $"{b.gameObject.name} at {r} peeks out from under the settings button at {gear}");
        }
        var row = new Component[] { c.m_levelText!, c.buttonLastLevel, c.buttonNextLevel, c.buttonUnlock, c.buttonSetting };
        ApartAndOnScreen(h, width, height, row);

        // A child's tap on the settings button opens the column.
        var at = gear.center;
        h.Test.Tap(at.X, at.Y);
        h.StepUntil(() => c.gridLayoutGroup!.spacing.Y == RotatorCanvasManager.OpenSpacing && c.buttonSetting.enabled, 120, "the open column");
        Assert.Equal(h.Game.numberDotsToCreate, h.Game.Dots.Count);
        ApartAndOnScreen(h, width, height, row.Concat(column));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_intro_hides_the_game_view_and_the_level_text_and_the_queued_numbers_read_at_twelve_pixels_in_a_portrait_window(int width, int height)
    {
        using var h = new RotatorHost(width: width, height: height);
        h.StepUntil(() => h.Canvas.buttonPlayIntro.isActiveAndEnabled, 120, "the intro");
        var intro = h.Host.Find("IntroMenu")!;
        var back = intro.transform.Find("Background")!.gameObject;
        Assert.Equal(1f, back.GetComponent<UiImage>()!.color.a);
        var covered = intro.GetComponent<Canvas>()!.ScreenBounds(back);
        Assert.True(covered.xMin <= 0.5f && covered.yMin <= 0.5f && covered.xMax >= width - 0.5f && covered.yMax >= height - 0.5f, $"The intro's background at {covered} leaves part of {width}x{height} open");
        h.Play();

        var canvas = h.Host.Find("Canvas")!.GetComponent<Canvas>()!;
        float levelText = h.Canvas.m_levelText!.fontSize * canvas.scaleFactor;
        Assert.True(levelText >= ReadablePixels, $"The level text is {levelText:0.0} px tall at {width}x{height}");

        // The field is drawn 40 units high whatever the window's shape: a number that reads at twelve
        // pixels in a 640 x 960 window takes the same share of the height in the others.
        float pixelsPerUnit = height / (2 * Camera.Main(h.Host)!.orthographicSize);
        float worldFloor = ReadablePixels * height / 960f;
        var dot = h.Game.Dots[^1];
        float number = dot.textNum!.characterSize * pixelsPerUnit;
        Assert.True(number >= worldFloor, $"The queued dot's number is {number:0.0} px tall at {width}x{height}");
        Assert.True(dot.textNum.characterSize < dot.DotSprite!.bounds.size.Y, "the number outgrows its dot");
    }
}
