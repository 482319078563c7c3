using System.Numerics;
using Engine;
using Ovoleta.Games.Casual.Rotator;
using Ovoleta.Shell;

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

    /// <summary>Levels with the shortest queue and with the longest one (17 dots) round a small and a middling circle.</summary>
    public static TheoryData<int, int, int> QueueScreens()
    {
        var rows = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (960, 640), (640, 960), (1920, 1080) })
            foreach (int level in new[] { 1, 9, 19 }) rows.Add(w, h, level);
        return rows;
    }

    /// <summary>
    /// Every waiting dot lies whole in the window and apart from the others, and shows its number at
    /// <see cref="RotatorGameManager.QueueLetterPixels"/> or more (so twelve and more in a portrait
    /// window); the next dot waits under the circle where the Part puts the head of the queue.
    /// </summary>
    private static void QueueShowsWhole(RotatorHost h, int width, int height, string when)
    {
        var cam = Camera.Main(h.Host)!;
        var texts = ScreenTargets.Texts(h.Host);
        var dots = h.Game.Dots.Select(d => (d, rect: ScreenTargets.Project(cam, d.DotSprite!.bounds.min, d.DotSprite.bounds.max))).ToList();
        foreach (var (d, r) in dots)
        {
            string number = d.textNum!.text;
            Assert.True(OnScreen(r, width, height), $"{when}: dot {number} at {r} runs off {width}x{height}");
            var shown = texts.Where(t => t.Text == number && r.Contains(t.Area.center)).ToList();
            Assert.True(shown.Count == 1, $"{when}: dot {number} at {r} shows its number {shown.Count} times");
            Assert.True(shown[0].Pixels >= RotatorGameManager.QueueLetterPixels - 0.01f, $"{when}: dot {number}'s number is {shown[0].Pixels:0.0} px tall at {width}x{height}");
        }
        for (int i = 0; i < dots.Count; i++)
            for (int j = i + 1; j < dots.Count; j++)
                Assert.False(dots[i].rect.Overlaps(dots[j].rect), $"{when}: dots {i + 1} {dots[i].rect} and {j + 1} {dots[j].rect} lie on each other");
        if (h.Game.Dots.Count == 0) return;
        var head = h.Game.Dots[0].transform.position;
        Assert.Equal(0, head.X, 2);
        Assert.Equal(-2 - h.Game.positionTouchBorder - 2 * h.Game.sizeDot, head.Y, 2);
    }

    [Theory]
    [MemberData(nameof(QueueScreens))]
    public void The_queue_stands_whole_in_the_window_its_dots_apart_and_its_numbers_readable_before_and_after_a_shot(int width, int height, int level)
    {
        using var h = new RotatorHost(s => { s.SetInt("RotatorLEVEL", level); s.SetInt("RotatorLEVEL_PLAYED", level); }, width: width, height: height);
        h.Play();
        h.Step(2);
        Assert.Equal(h.Game.numberDotsToCreate, h.Game.Dots.Count);
        QueueShowsWhole(h, width, height, "built");

        // Past the line pulse, a child's tap shoots the head of the queue and the rest moves up.
        h.Step(80);
        h.Shoot();
        h.StepUntil(() => h.Game.Dots.Count == h.Game.numberDotsToCreate - 1, 10, "the shot");
        h.Step(2);
        Assert.Equal("2", h.Game.Dots[0].textNum!.text);
        QueueShowsWhole(h, width, height, "after a shot");
    }

    /// <summary>WCAG's contrast of two colours, 1 (none) to 21.</summary>
    private static float Contrast(Color a, Color b)
    {
        static float Lum(Color c)
        {
            static float Lin(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Lin(c.r) + 0.7152f * Lin(c.g) + 0.0722f * Lin(c.b);
        }
        float la = Lum(a), lb = Lum(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The level text's colour against what the frame drew under its middle: the last opaque rectangle of the screen layer there, or the sky.</summary>
    private static float LevelTextContrast(RotatorHost h)
    {
        var draw = h.Host.Draw;
        var label = h.Canvas.m_levelText!.text;
        int at = draw.Screen.FindIndex(e => e.command.Kind == DrawKind.Text && e.command.Text == label);
        Assert.True(at >= draw.ScreenFrom, $"\"{label}\" was not drawn");
        var text = draw.Screen[at].command;
        static Rect Shown(in DrawCommand c) => c.Transform == default ? c.Rect : c.Rect.Transformed(c.Transform);
        var middle = Shown(text).center;
        var under = Camera.Main(h.Host)!.backgroundColor;
        for (int i = draw.ScreenFrom; i < at; i++)
        {
            var c = draw.Screen[i].command;
            if (c.Kind is DrawKind.Rect or DrawKind.Sprite && c.Color.a >= 0.99f && Shown(c).Contains(middle)) under = c.Color;
        }
        return Contrast(text.Color, under);
    }

    /// <summary>Text of this size reads at a contrast of 3 and more.</summary>
    private const float LargeTextContrast = 3;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_level_text_reads_in_play_in_the_green_flash_of_a_win_and_in_the_red_flash_of_a_failure(int width, int height)
    {
        using var h = new RotatorHost(width: width, height: height);
        h.Play();
        var cam = Camera.Main(h.Host)!;
        var constant = h.Host.FindObjectOfType<RotatorConstant>()!;
        h.Step(2);
        Assert.True(LevelTextContrast(h) >= LargeTextContrast, $"In play the level text reads at a contrast of {LevelTextContrast(h):0.0}");

        h.Step(80);
        for (int i = 0; i < 3; i++)
        {
            h.Shoot();
            h.Step(40);
            if (h.Game.success) break;
        }
        h.StepUntil(() => h.Game.success && cam.backgroundColor == constant.SuccessColor, 60, "the green flash of the win");
        h.Step();
        Assert.True(LevelTextContrast(h) >= LargeTextContrast, $"In the win's flash the level text reads at a contrast of {LevelTextContrast(h):0.0}");

        // Level 2: two shots within its line pulse land on one spot.
        h.StepUntil(() => h.Game.Level == 2 && !h.Game.isGameOver, 200, "level 2");
        h.Shoot();
        h.Step(10);
        h.Shoot();
        h.StepUntil(() => h.Game.isGameOver && cam.backgroundColor == constant.FailColor, 60, "the red flash of the failure");
        h.Step();
        Assert.True(LevelTextContrast(h) >= LargeTextContrast, $"In the failure's flash the level text reads at a contrast of {LevelTextContrast(h):0.0}");
    }
}
