using BrenvikGamePackage_ConnectDots;
using Engine;
using Ovoleta.Games.Puzzle.ConnectDots;
using Ovoleta.Tests.Shared;
using CdScenes = Ovoleta.Games.Puzzle.ConnectDots.Scenes;

namespace Ovoleta.Tests.Games.Puzzle.ConnectDots;

public class TopTextLayoutTests
{
    /// <summary>
    /// On the road into play (a world's first level opens the how-to-play, a tap opens the game), every
    /// text at the top and the hint below stay clear of the corner buttons, lie whole on screen, hold their
    /// words on the lines their box has room for, and read at twelve pixels or more.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenLayout.Sizes), MemberType = typeof(ScreenLayout))]
    public void The_instruction_and_the_top_bar_stay_clear_of_the_corner_buttons_and_fit_their_lines(int width, int height)
    {
        HandTutorial.ResetStatics();
        using var game = new ConnectDotsGame(width: width, height: height);
        game.OpenFirstLevel(1);
        Assert.True(game.WaitFor(CdScenes.htpScene));
        game.Test.Steps(40);
        Check(game, new[] { "Title/Text", "Hint" }, new[] { ConnectDotsUi.BackName });

        game.Test.Tap(width / 2f, height / 2f);
        Assert.True(game.WaitFor(CdScenes.gameScene));
        game.Test.Steps(40);
        Assert.Equal(CdScenes.gameScene, game.Active);
        Check(game, new[] { "Top Bar/World Title/Text", "Top Bar/Level Number/Text", "Top Bar/Time" },
            new[] { ConnectDotsUi.BackName, CdGameScene.RestartName });
        HandTutorial.ResetStatics();
    }

    private static void Check(ConnectDotsGame game, string[] texts, string[] buttons)
    {
        var canvas = game.Host.Find(ConnectDotsUi.CanvasName)!.transform;
        var corners = buttons.ToDictionary(b => b, b => ScreenLayout.Ui(canvas.Find(b)!.gameObject));
        foreach (var path in texts)
        {
            var text = canvas.Find(path)!.gameObject.GetComponent<UiText>()!;
            var box = ScreenLayout.Ui(text.gameObject);
            ScreenLayout.OnScreen(game.Host, path, box);
            foreach (var (name, r) in corners)
                Assert.False(box.Overlaps(r), $"\"{text.PlainText}\" at {box} runs under {name} at {r} at {game.Host.Screen.width}x{game.Host.Screen.height}");
            var units = text.gameObject.GetComponent<UiRect>()!.CanvasRect;
            float k = box.width / units.width;
            Assert.True(text.fontSize * k >= 12, $"\"{text.PlainText}\" is {text.fontSize * k:0.0} pixels tall");
            int lines = Lines(text, units.width);
            Assert.True(lines * text.fontSize <= units.height + 0.5f,
                $"\"{text.PlainText}\" needs {lines} lines of {text.fontSize} but {path} is {units.height} high");
        }
    }

    /// <summary>The lines the words take: each given line broken between words where the next one would not fit the width.</summary>
    private static int Lines(UiText text, float width)
    {
        int lines = 0;
        foreach (var given in text.PlainText.Split('\n'))
        {
            lines++;
            string line = "";
            foreach (var word in given.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && text.Host.Platform.MeasureText(longer, text.fontSize) > width) { lines++; line = word; }
                else line = longer;
            }
        }
        return lines;
    }
}
