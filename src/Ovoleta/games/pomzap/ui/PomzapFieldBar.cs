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

    public static void Build(GameObject bar)
    {
        bar.AddComponent<GamePauseObject>();
        var plates = bar.AddComponent<FieldPlates>();

        var moves = PlateAt(bar, "Moves", 0.02f, 0.2f);
        Label(moves, "Caption", "Moves", 34, Ink, TextAnchor.MiddleLeft, 20);
        Label(moves, "Count", "", 52, Ink, TextAnchor.MiddleRight, 20).gameObject.AddComponent<MoveCounter>();
        var time = PlateAt(bar, "Time", 0.02f, 0.2f);
        Label(time, "Caption", "Time", 34, Ink, TextAnchor.MiddleLeft, 20);
        Label(time, "Clock", "", 52, Ink, TextAnchor.MiddleRight, 20).gameObject.AddComponent<Timer>();
        (plates.moves, plates.time) = (moves, time);

        var score = PlateAt(bar, "Score", 0.22f, 0.74f);
        var number = Node(score, "Score");
        Span(number, 0, 0, 0.3f, 1);
        var text = number.AddComponent<UiText>();
        (text.fontSize, text.color, text.alignment) = (50, Ink, TextAnchor.MiddleCenter);
        number.AddComponent<ScoreCounter>();
        ScoreBarOn(score);

        plates.goals[(int)FieldTarget.Score] = Goal(bar, "GoalScore", PomzapUiArt.Get(PomzapUiArt.Pic.StarFull)).AddComponent<TargetScoreCounter>().gameObject;
        plates.goals[(int)FieldTarget.Jelly] = Goal(bar, "GoalJelly", PomzapArt.Get(PomzapArt.Pic.Jelly1)).AddComponent<JellyCounter>().gameObject;
        plates.goals[(int)FieldTarget.Block] = Goal(bar, "GoalBlock", PomzapArt.Get(PomzapArt.Pic.Block1)).AddComponent<BlockCounter>().gameObject;
        plates.goals[(int)FieldTarget.SugarDrop] = Goal(bar, "GoalSugar", PomzapArt.Get(PomzapArt.Pic.Sugar)).AddComponent<SugarCounter>().gameObject;

        var pause = Node(bar, "PauseButton");
        Span(pause, 0.915f, 0.885f, 0.985f, 0.99f);
        CanvasParts.Button(pause, Color.Rgb(150, 100, 230), 1, () => UIServer.main?.ShowPage(PomzapPages.PausePanel));
        var icon = Node(pause, "Icon");
        Span(icon, 0.22f, 0.22f, 0.78f, 0.78f);
        var image = Image(icon, Color.white);
        (image.sprite, image.raycastTarget, image.preserveAspect) = (PomzapUiArt.Get(PomzapUiArt.Pic.Pause), false, true);
    }

    private static GameObject PlateAt(GameObject bar, string name, float x0, float x1)
    {
        var plate = Node(bar, name);
        Span(plate, x0, 0.885f, x1, 0.99f);
        Image(plate, Plate, 0.5f).raycastTarget = false;
        return plate;
    }

    /// <summary>A plate of the task's count: its piece's picture and the number; the label is the returned object's.</summary>
    private static GameObject Goal(GameObject bar, string name, Sprite picture)
    {
        var plate = PlateAt(bar, name, 0.76f, 0.9f);
        var icon = Node(plate, "Icon");
        Span(icon, 0.04f, 0.1f, 0.42f, 0.9f);
        var image = Image(icon, Color.white);
        (image.sprite, image.raycastTarget, image.preserveAspect) = (picture, false, true);
        var count = Node(plate, "Count");
        Span(count, 0.4f, 0, 1, 1, 8);
        var text = count.AddComponent<UiText>();
        (text.fontSize, text.color, text.alignment) = (48, Ink, TextAnchor.MiddleCenter);
        return count;
    }

    /// <summary>The score bar: a slider filled to the third star's score, a notch and a star at each star score.</summary>
    private static void ScoreBarOn(GameObject plate)
    {
        var bar = Node(plate, "Bar");
        Span(bar, 0.32f, 0.18f, 0.95f, 0.44f);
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
