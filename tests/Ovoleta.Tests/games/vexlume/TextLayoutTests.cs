/*
 * Plays tutorial levels in a headless game and checks, from the text commands drawn each frame,
 * where captions and side texts land in three window sizes. The two caption tests step the first
 * tutorial until the static Grid.isTutorialGoing turns false, checking inside the step predicate
 * so that a caption visible for only a few frames is still tested. OnScreen turns world rectangles
 * into the top-left pixel space the draw commands use, which lets board, preview box and text be
 * compared directly. The last test works on a level with a tutorial picture and reads the texts
 * with it shown, then hidden.
 */
using System.Numerics;
using Engine;
using InApp_Vexlume;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>The tutorial's captions and the texts beside the board as they show in a landscape, a portrait and a wide window.</summary>
public class TextLayoutTests
{
    public static TheoryData<int, int> Sizes() => new() { { 960, 640 }, { 640, 960 }, { 1920, 1080 } };

    /// <summary>A world rectangle's screen box (pixels from the top-left).</summary>
    private static Rect OnScreen(Camera cam, Vector3 centre, Vector2 size)
    {
        // Screen points count up from the bottom while the result counts down from the top, so the
        // higher Y gives the top edge: in a window 640 high, Y values of 100 and 300 give a top of
        // 340 and a height of 200. Min, Max and Abs keep the size positive whichever corner
        // projects first.
        var a = cam.WorldToScreenPoint(centre - new Vector3(size / 2, 0));
        var b = cam.WorldToScreenPoint(centre + new Vector3(size / 2, 0));
        float h = cam.Host.Screen.height;
        return new Rect(MathF.Min(a.X, b.X), h - MathF.Max(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_caption_of_the_first_tutorial_stays_within_the_board_and_clear_of_the_preview_box(int width, int height)
    {
        using var game = new VexlumeGame(1, 1, width: width, height: height);
        var cam = Camera.Main(game.Host)!;
        var board = OnScreen(cam, VexlumeTuning.BoardCentre, new Vector2(VexlumeTuning.Cols * VexlumeTuning.CellSize, VexlumeTuning.Rows * VexlumeTuning.CellSize));
        var previewShape = game.Host.Find("PreviewBox")!.GetComponent<ShapeRenderer>()!;
        var preview = OnScreen(cam, previewShape.transform.position, previewShape.size);
        var seen = new HashSet<string>();
        Assert.True(game.Test.StepUntil(() =>
        {
            // Matching against the live caption list leaves out the level, score and other texts,
            // which may lie outside the board.
            foreach (var c in game.Test.Draw.Screen.Select(s => s.command).Where(c => c.Kind == DrawKind.Text && c.Text != null && game.Grid.floatingText!.Texts.Contains(c.Text)))
            {
                seen.Add(c.Text!);
                float w = game.Test.Platform.MeasureText(c.Text!, c.FontSize);
                // The command's rectangle supplies only the centre; the box is rebuilt from the
                // measured width and the font size, so a layout rectangle wider than its letters
                // causes no false failure.
                var box = new Rect(c.Rect.center.X - w / 2, c.Rect.center.Y - c.FontSize / 2f, w, c.FontSize);
                // Only the left and right edges are held to the board, with two pixels of slack; a
                // caption may leave it at the top or bottom.
                Assert.True(box.xMin >= board.xMin - 2 && box.xMax <= board.xMax + 2, $"\"{c.Text}\" at {box} crosses the board at {board} ({width}x{height})");
                Assert.False(box.Overlaps(preview), $"\"{c.Text}\" at {box} lies over the preview box at {preview}");
            }
            return !Grid.isTutorialGoing;
        }, 60 * 120));
        // These three guard against an empty pass: if no caption had been drawn, the checks in the
        // loop would never have run.
        Assert.Contains("Move UP", seen);
        Assert.Contains("Long LEFT move", seen);
        Assert.Contains("Inside Grid", seen);
    }

    /// <summary>
    /// Each step of the first tutorial ends with its reminder "Inside Grid" as the next step, started by
    /// the hand's finger-up, shows its own caption: both come in the same frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Two_captions_that_come_together_rise_apart(int width, int height)
    {
        using var game = new VexlumeGame(1, 1, width: width, height: height);
        var floating = game.Grid.floatingText!;
        bool together = false;
        Assert.True(game.Test.StepUntil(() =>
        {
            // Red, green and blue must match the caption colour but alpha is not compared, so the
            // same words drawn in another colour are not counted as a second line, whatever the
            // transparency.
            var lines = game.Test.Draw.Screen.Select(s => s.command)
                .Where(c => c.Kind == DrawKind.Text && c.Text != null && floating.Texts.Contains(c.Text) && c.Color.r == floating.color.r && c.Color.g == floating.color.g && c.Color.b == floating.color.b)
                .Select(c => (c.Text, top: c.Rect.center.Y - c.FontSize / 2f, bottom: c.Rect.center.Y + c.FontSize / 2f)).ToList();
            // Remembers whether both texts were drawn in one frame; without it the test could pass
            // without meeting the case it is about.
            together |= lines.Any(a => a.Text == "Inside Grid") && lines.Any(a => a.Text == "Long LEFT move");
            for (int i = 0; i < lines.Count; i++)
                for (int j = i + 1; j < lines.Count; j++)
                    Assert.False(lines[i].top < lines[j].bottom && lines[j].top < lines[i].bottom,
                        $"\"{lines[i].Text}\" ({lines[i].top:F0}..{lines[i].bottom:F0}) and \"{lines[j].Text}\" ({lines[j].top:F0}..{lines[j].bottom:F0}) lie on each other at {game.Host.Time.time:F2} s in {width}x{height}");
            return !Grid.isTutorialGoing;
        }, 60 * 120));
        Assert.True(together, "the reminder and the next caption never floated together");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_level_and_score_texts_read_at_a_fair_size_and_give_way_to_the_tutorial_picture(int width, int height)
    {
        using var game = new VexlumeGame(1, 2, width: width, height: height);
        game.Step(2);
        // The picture must be showing here, or the missing score and "Next" texts below would
        // prove nothing about giving way to it.
        Assert.True(game.Grid.tutorialPicture!.enabled);
        var texts = game.Test.Draw.Screen.Select(s => s.command).Where(c => c.Kind == DrawKind.Text && c.Text != null).ToList();
        Assert.DoesNotContain(texts, c => c.Text!.StartsWith("Score", StringComparison.Ordinal) || c.Text == "Next");
        var level = texts.First(c => c.Text!.StartsWith("Level:", StringComparison.Ordinal));
        // A quarter of the line is the room above and below the letters.
        Assert.True(level.FontSize * 0.75f >= 15, $"the level text is {level.FontSize} px at {width}x{height}");

        // The picture is switched off directly instead of playing the tutorial through; the step
        // after it is needed because the draw data still holds the previous frame.
        game.Grid.tutorialPicture.enabled = false;
        game.Step();
        var score = game.Test.Draw.Screen.Select(s => s.command).First(c => c.Kind == DrawKind.Text && c.Text != null && c.Text.StartsWith("Score", StringComparison.Ordinal));
        Assert.True(score.FontSize * 0.75f >= 15, $"the score text is {score.FontSize} px at {width}x{height}");
    }
}
