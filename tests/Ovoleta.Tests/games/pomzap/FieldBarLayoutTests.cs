/*
 * The top bar is checked from what was really drawn, in pixels of the window. The test opens a
 * level on the Field page, waits for the camera, and collects the texts active in the bar. It then
 * finds their draw commands, and Letters turns these into boxes that must fit their rectangles,
 * stay in the window and keep apart. Last, the lower edge of the bar's images is compared with the
 * upper edge of the board. Screen y grows downwards, so the bar's bottom is a maximum and the
 * board's top a minimum.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>The board's top bar as it shows in a landscape, a portrait and a wide window.</summary>
public class FieldBarLayoutTests
{
    /// <summary>
    /// Three window sizes with three pairs of limit and target make nine cases.
    /// </summary>
    public static TheoryData<int, int, Limitation, FieldTarget> Bars()
    {
        var data = new TheoryData<int, int, Limitation, FieldTarget>();
        foreach (var (w, h) in new[] { (960, 640), (640, 960), (1920, 1080) })
        {
            data.Add(w, h, Limitation.Moves, FieldTarget.Score);
            data.Add(w, h, Limitation.Time, FieldTarget.Jelly);
            data.Add(w, h, Limitation.Moves, FieldTarget.Block);
        }
        return data;
    }

    /// <summary>The box a one-line text's letters take in its rectangle, as its alignment places it.</summary>
    private static Rect Letters(DrawCommand c, float width)
    {
        // In a rectangle from 100 to 200, a text 30 wide starts at 100 when aligned left, at 170
        // when aligned right and at 135 when centred.
        float x = c.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => c.Rect.xMin,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => c.Rect.xMax - width,
            _ => c.Rect.center.X - width / 2,
        };
        // The height of the line is taken to be the font size, so a lower alignment puts the top
        // of the box one font size above the rectangle's bottom.
        float y = c.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => c.Rect.yMin,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => c.Rect.yMax - c.FontSize,
            _ => c.Rect.center.Y - c.FontSize / 2f,
        };
        return new Rect(x, y, width, c.FontSize);
    }

    [Theory]
    [MemberData(nameof(Bars))]
    public void Every_counter_of_the_bar_reads_on_one_line_apart_from_its_label_and_above_the_board(
        int width, int height, Limitation limit, FieldTarget target)
    {
        // The last level: the widest board, a target score of four digits and forty moves.
        var level = PomzapLevels.Get(PomzapLevels.Count);
        (level.limitation, level.duraction, level.target) = (limit, 90, target);
        using var b = new PomzapBoard(level, width: width, height: height, play: true);
        UIServer.main!.ShowPage("Field");
        FieldCamera.main!.ShowField();
        var camera = FieldCamera.main.gameObject.GetComponent<Camera>()!;
        float size = FieldCamera.TargetSize(level.width, level.height, width, height);
        // Where the board appears on the screen depends on the camera's size, so nothing may be
        // measured before that size has come within a thousandth of its target.
        Assert.True(b.Test.StepUntil(() => MathF.Abs(camera.orthographicSize - size) < 1e-3f, 600), "the camera never reached the board");
        b.Step(40);

        var bar = b.Host.Find("UI")!.transform.Find("FieldBar")!.gameObject;
        // Hidden counters and empty labels are left out. The result is a set, so two labels with
        // the same text count once.
        var shown = bar.GetComponentsInChildren<UiText>().Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0).Select(t => t.text).ToHashSet();
        Assert.Contains(limit == Limitation.Moves ? "Moves" : "Time", shown);
        if (target == FieldTarget.Score) Assert.Contains(level.firstStarScore.ToString(System.Globalization.CultureInfo.InvariantCulture), shown);
        // Draw commands are matched to the bar by their text alone, since the screen list also
        // holds whatever else is drawn.
        var texts = b.Test.Draw.Screen.Select(s => s.command).Where(c => c.Kind == DrawKind.Text && c.Text != null && shown.Contains(c.Text)).ToList();
        Assert.Equal("Field", UIServer.main.currentPage);
        // A text that is active in the bar but never reached the screen makes the two sets differ.
        Assert.Equal(shown, texts.Select(c => c.Text!).ToHashSet());

        var boxes = new List<(string text, Rect box)>();
        foreach (var c in texts)
        {
            // The width is measured as if the text were never wrapped; a text wider than its
            // rectangle could not stay on one line.
            float w = b.Test.Platform.MeasureText(c.Text!, c.FontSize);
            Assert.True(w <= c.Rect.width, $"\"{c.Text}\" needs {w:0} px on one line and has {c.Rect.width:0} at {width}x{height}");
            // A quarter of the line is the room above and below the letters.
            Assert.True(c.FontSize * 0.75f >= 12, $"\"{c.Text}\" is {c.FontSize} px at {width}x{height}");
            var box = Letters(c, w);
            Assert.True(box.xMin >= 0 && box.xMax <= width && box.yMin >= 0, $"\"{c.Text}\" at {box} leaves the window {width}x{height}");
            boxes.Add((c.Text!, box));
        }
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, p) = boxes[i];
                var (c, q) = boxes[j];
                // The first box is widened by 4 px on both sides, but not in height. If it ends at
                // x = 100, a text on the same line starting at 103 counts as running into it.
                var apart = new Rect(p.x - 4, p.y, p.width + 8, p.height);
                Assert.False(apart.Overlaps(q), $"\"{a}\" at {p} and \"{c}\" at {q} run together at {width}x{height}");
            }

        // Only images directly under the bar count, so a picture nested deeper does not lower the
        // edge.
        var canvas = b.Host.Find("UI")!.GetComponent<Canvas>()!;
        float barBottom = bar.GetComponentsInChildren<UiImage>().Where(i => i.gameObject.activeInHierarchy && i.transform.parent?.gameObject == bar)
            .Max(i => canvas.ToScreen(i.gameObject.GetComponent<UiRect>()!.CanvasRect).yMax);
        // Half a slotoffset is added upwards in the world to get from a cell's centre to its upper
        // edge before going over to pixels.
        float boardTop = b.Cells.Min(s => b.OnScreen(s.center + new Vector3(0, b.Board.slotoffset / 2, 0)).Y);
        Assert.True(barBottom <= boardTop + 1, $"the bar reaches {barBottom:0} px and the board starts at {boardTop:0} px at {width}x{height}");
        b.AssertNoErrors();
    }
}
