using System.Numerics;
using Engine;
using Ovoleta.Shell;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The board's top bar: the moves or the clock, the score with its bar, notches and stars, what is left
/// of the task (jelly, blocks, sugar cubes, or the score to reach) and the pause button.
/// </summary>
public static class PomzapFieldBar
{
    private static readonly Color Plate = Color.Rgb(255, 255, 255, 215), Ink = PomzapPalette.Ink;

    /// <summary>The bar's share of the screen's height, from the top: no taller than the board's margin above it.</summary>
    public const float Bottom = 0.89f, Top = 0.99f;

    public static void Build(GameObject bar)
    {
        bar.AddComponent<GamePauseObject>();
        var plates = bar.AddComponent<FieldPlates>();
        var layout = bar.AddComponent<FieldBarLayout>();

        var moves = PlateAt(bar, "Moves");
        var movesCaption = Label(moves, "Caption", "Moves", 34, Ink, TextAnchor.MiddleLeft, 20);
        var movesCount = Label(moves, "Count", "", 52, Ink, TextAnchor.MiddleRight, 20);
        movesCount.gameObject.AddComponent<MoveCounter>();
        var time = PlateAt(bar, "Time");
        var timeCaption = Label(time, "Caption", "Time", 34, Ink, TextAnchor.MiddleLeft, 20);
        // Five characters: a smaller size than the moves' keeps "Time" and the clock apart on the plate.
        var clock = Label(time, "Clock", "", 44, Ink, TextAnchor.MiddleRight, 20);
        clock.gameObject.AddComponent<Timer>();
        (plates.moves, plates.time) = (moves, time);

        var score = PlateAt(bar, "Score");
        var number = Node(score, "Score");
        Span(number, 0, 0, 1, 1);
        var text = number.AddComponent<UiText>();
        (text.fontSize, text.color, text.alignment) = (50, Ink, TextAnchor.MiddleCenter);
        number.AddComponent<ScoreCounter>();
        var scoreBar = ScoreBarOn(score);

        var goals = new[]
        {
            (FieldTarget.Score, "GoalScore", PomzapUiArt.Get(PomzapUiArt.Pic.StarFull)),
            (FieldTarget.Jelly, "GoalJelly", PomzapArt.Get(PomzapArt.Pic.Jelly1)),
            (FieldTarget.Block, "GoalBlock", PomzapArt.Get(PomzapArt.Pic.Block1)),
            (FieldTarget.SugarDrop, "GoalSugar", PomzapArt.Get(PomzapArt.Pic.Sugar)),
        };
        var goalParts = new List<FieldBarLayout.Goal>();
        foreach (var (target, name, picture) in goals)
        {
            var goal = Goal(bar, name, picture);
            goalParts.Add(goal);
            var count = goal.Count.gameObject;
            plates.goals[(int)target] = target switch
            {
                FieldTarget.Score => count.AddComponent<TargetScoreCounter>().gameObject,
                FieldTarget.Jelly => count.AddComponent<JellyCounter>().gameObject,
                FieldTarget.Block => count.AddComponent<BlockCounter>().gameObject,
                _ => count.AddComponent<SugarCounter>().gameObject,
            };
        }

        var pause = Node(bar, "PauseButton");
        var pauseRect = Span(pause, 0.915f, Bottom, 0.985f, Top);
        CanvasParts.Button(pause, Color.Rgb(150, 100, 230), 1, () => UIServer.main?.ShowPage(PomzapPages.PausePanel));
        var icon = Node(pause, "Icon");
        Span(icon, 0.22f, 0.22f, 0.78f, 0.78f);
        var image = Image(icon, Color.white);
        (image.sprite, image.raycastTarget, image.preserveAspect) = (PomzapUiArt.Get(PomzapUiArt.Pic.Pause), false, true);

        (layout.limits, layout.score, layout.scoreNumber, layout.scoreBar, layout.goals, layout.pause) = (
            new[] { new FieldBarLayout.Limit(moves.GetComponent<UiRect>()!, movesCaption, movesCount), new FieldBarLayout.Limit(time.GetComponent<UiRect>()!, timeCaption, clock) },
            score.GetComponent<UiRect>(), text, scoreBar, goalParts.ToArray(), pauseRect);
        layout.Arrange();
    }

    private static GameObject PlateAt(GameObject bar, string name)
    {
        var plate = Node(bar, name);
        Span(plate, 0, Bottom, 1, Top);
        Image(plate, Plate, 0.5f).raycastTarget = false;
        return plate;
    }

    /// <summary>A plate of the task's count: its piece's picture and the number; where they go is the layout's.</summary>
    private static FieldBarLayout.Goal Goal(GameObject bar, string name, Sprite picture)
    {
        var plate = PlateAt(bar, name);
        var icon = Node(plate, "Icon");
        var iconRect = Span(icon, 0, 0, 1, 1);
        var image = Image(icon, Color.white);
        (image.sprite, image.raycastTarget, image.preserveAspect) = (picture, false, true);
        var count = Node(plate, "Count");
        Span(count, 0, 0, 1, 1);
        var text = count.AddComponent<UiText>();
        (text.fontSize, text.color, text.alignment) = (48, Ink, TextAnchor.MiddleCenter);
        return new FieldBarLayout.Goal(plate.GetComponent<UiRect>()!, iconRect, text);
    }

    /// <summary>The score bar: a slider filled to the third star's score, a notch and a star at each star score.</summary>
    private static UiRect ScoreBarOn(GameObject plate)
    {
        var bar = Node(plate, "Bar");
        var rect = Span(bar, 0.32f, 0.18f, 0.95f, 0.44f);
        Image(bar, Color.Rgb(230, 220, 240), 1).raycastTarget = false;
        var fill = Node(bar, "Fill");
        var fillRect = Span(fill, 0, 0, 1, 1);
        Image(fill, Color.Rgb(255, 120, 170), 1).raycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        (slider.fillRect, slider.interactable) = (fillRect, false);
        bar.AddComponent<ScoreBar>();
        for (int i = 0; i < 3; i++)
        {
            var notch = Node(bar, "Notch" + (i + 1));
            var r = Fixed(notch, new Vector2(0, 0.5f), new Vector2(14, 38));
            r.pivot = new Vector2(0, 0.5f);
            var image = Image(notch, Color.white);
            (image.sprite, image.raycastTarget) = (PomzapUiArt.Get(PomzapUiArt.Pic.Notch), false);
            notch.AddComponent<ScoreBarNotch>().star = (StarType)i;
            var star = Node(notch, "Star");
            Fixed(star, new Vector2(0.5f, 1), new Vector2(40, 40), new Vector2(0, 16));
            StarImage(star, (StarType)i, fromCurrentScore: true);
        }
        return rect;
    }

    /// <summary>A row of the three stars of the session's score, across the share (x0, y0)-(x1, y1) of a card.</summary>
    public static void Stars(GameObject card, float x0, float y0, float x1, float y1)
    {
        var row = Node(card, "Stars");
        Span(row, x0, y0, x1, y1);
        for (int i = 0; i < 3; i++)
        {
            var star = Node(row, "Star" + (i + 1));
            Span(star, i / 3f, 0, (i + 1) / 3f, 1);
            StarImage(star, (StarType)i, fromCurrentScore: true);
        }
    }

    /// <summary>A star of the current score or of the stored best on <paramref name="go"/>, empty until it is earned.</summary>
    public static void StarImage(GameObject go, StarType type, bool fromCurrentScore)
    {
        var image = Image(go, Color.white);
        (image.raycastTarget, image.preserveAspect) = (false, true);
        var s = go.AddComponent<ScoreStar>();
        (s.fullStar, s.emptyStar, s.starType, s.fromCurrentScore) =
            (PomzapUiArt.Get(PomzapUiArt.Pic.StarFull), PomzapUiArt.Get(PomzapUiArt.Pic.StarEmpty), type, fromCurrentScore);
    }
}

/// <summary>Shows the plates that fit the current level: its limit's counter and its task's count.</summary>
public sealed class FieldPlates : Component
{
    public GameObject? moves, time;
    public readonly GameObject?[] goals = new GameObject?[5];

    protected override void OnEnable()
    {
        var level = LevelProfile.main;
        bool clock = level?.limitation == Limitation.Time;
        moves?.SetActive(!clock);
        time?.SetActive(clock);
        for (int i = 0; i < goals.Length; i++)
            goals[i]?.transform.parent?.gameObject.SetActive(level != null && (int)level.target == i);
    }
}
