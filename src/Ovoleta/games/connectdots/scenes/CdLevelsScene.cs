/*
 * Build lays out the title, the grid and the message for an empty world, then hands them to
 * LevelsTable together with the star pictures and a button template. The table works from these
 * references at run time, so no level is created here. LevelButton describes a button in its
 * locked state, with all the parts an open level needs already present but hidden, and a press
 * goes to UIEvents.OnLevelClick with the button's own TableLevel.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The levels screen: the selected world's title and a table of its levels, open ones with their number and stars, the others locked.</summary>
public sealed class CdLevelsScene : SceneDefinition
{
    public const string TableName = "Levels", EmptyName = "Empty World";
    public const float ButtonSize = 150;

    public override string Name => Scenes.levelsScene;

    public override void Build(SceneBuilder scene)
    {
        var s = ConnectDotsUi.Base(scene, Scenes.worldsScene);
        ConnectDotsUi.BackButton(s);
        // One text named "Title": the table writes the world's title into it.
        var title = Label(s.Canvas, "Title", "", 76, ConnectDotsArt.Grape, padding: 0);
        // The title and the grid are placed by fractions of the canvas: the grid ends at 0.83 and
        // the title begins at 0.84, so they stay apart at any window size.
        Span(title.gameObject, 0.15f, 0.84f, 0.85f, 0.98f);
        var grid = Node(s.Canvas, TableName);
        Span(grid, 0.1f, 0.03f, 0.9f, 0.83f);
        var layout = grid.AddComponent<GridLayout>();
        // Four cells of 150 with three gaps of 26 need 678 units of width.
        layout.columns = 4;
        layout.cellSize = new Vector2(ButtonSize, ButtonSize);
        layout.spacing = new Vector2(26, 22);
        layout.fitHeight = false;
        var empty = Node(s.Canvas, EmptyName);
        Span(empty, 0.1f, 0.3f, 0.9f, 0.6f);
        Label(empty, "Text", "No levels here yet", 56, ConnectDotsArt.Ink);
        var table = grid.AddComponent<LevelsTable>();
        table.levelsParent = grid.transform;
        table.starOn = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.StarOn);
        table.starOff = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.StarOff);
        table.emptyWorldText = empty;
        // A template rather than an object, so that the table can make as many buttons as the
        // world has levels.
        table.levelTemplate = LevelButton(s.Events);
    }

    /// <summary>A level button as a locked level looks: the lock shows, the number and stars do not, and it takes no press.</summary>
    public static ObjectTemplate LevelButton(UIEvents events) => new("Level Button", go =>
    {
        var rect = go.AddComponent<UiRect>();
        rect.sizeDelta = new Vector2(ButtonSize, ButtonSize);
        var image = go.AddComponent<UiImage>();
        image.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Round);
        var level = go.AddComponent<TableLevel>();
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.interactable = false;
        // The variable belongs to one run of this builder, so each button made from the template
        // reports its own level.
        button.onClick.Add(() => events.OnLevelClick(level));
        var pulse = Motion.Pulse(go);
        // Added but switched off, so that a locked button stays still; opening a level only has to
        // enable what is here.
        pulse.enabled = false;
        var title = Node(go, "LevelTitle");
        // Starts 18 percent up, which moves the number above the middle and leaves room for the
        // stars below.
        Span(title, 0, 0.18f, 1, 1);
        var text = title.AddComponent<UiText>();
        text.fontSize = 64;
        text.color = Color.white;
        title.SetActive(false);
        var lockGo = Node(go, "Lock");
        Span(lockGo, 0.18f, 0.18f, 0.82f, 0.82f);
        var lockImage = lockGo.AddComponent<UiImage>();
        lockImage.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Lock);
        // The lock and the stars take no taps, so that a tap on them reaches the button's own
        // picture.
        lockImage.raycastTarget = false;
        var stars = Node(go, "Stars");
        Span(stars, 0.05f, -0.06f, 0.95f, 0.3f);
        // Child names are the only handle on these stars, as no field keeps them.
        string[] names = { "FirstStar", "SecondStar", "ThirdStar" };
        for (int i = 0; i < 3; i++)
        {
            var star = Node(stars, names[i]);
            // Each star gets a third of the width; the middle one is shifted up by a tenth at both
            // edges, so it keeps the same height.
            Span(star, i / 3f, i == 1 ? 0.1f : 0, (i + 1) / 3f, i == 1 ? 1.1f : 1);
            var img = star.AddComponent<UiImage>();
            img.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.StarOff);
            img.preserveAspect = true;
            img.raycastTarget = false;
        }
        stars.SetActive(false);
    });
}
