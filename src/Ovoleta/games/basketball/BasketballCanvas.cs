/*
 * Builds the game's canvas in code and returns its BasketballGUI with the text and panel fields
 * filled. Build lays out the counters, messages and end panel through Counter and Text, which
 * create a label, place it by anchor and return it to be stored. What the stored labels show
 * during play is written by BasketballGUI. Its shooter and goalArea are left to the caller, which
 * has to set them before Start runs, since the intro uses the shooter at once.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;
using Pic = BasketBallName.BasketballArt.Pic;

namespace BasketBallName;

/// <summary>The canvas: time, score and best along the top, the bonus and intro words, and the end panel with its restart.</summary>
internal static class BasketballCanvas
{
    public static BasketballGUI Build(SceneBuilder scene)
    {
        var canvas = Canvas(scene, "Canvas", 10);
        var gui = canvas.AddComponent<BasketballGUI>();
        // Despite its name, textShotPower shows the clock, just as textDirection below shows the
        // best score.
        gui.textShotPower = Counter(canvas, "Time", "TIME", 0.14f, BasketballPalette.Trim);
        gui.textScore = Counter(canvas, "Score", "SCORE", 0.5f, BasketballPalette.Ink);
        // BasketballGUI writes the score only when it differs from the last one it saw, which
        // starts at 0, so the opening zero is put here.
        gui.textScore.text = "0";
        gui.textDirection = Counter(canvas, "Best", "BEST", 0.86f, BasketballPalette.Pole);
        // Shares the Time plate's 0.14 anchor but hangs lower, -230 against -105, so the added
        // seconds appear under the clock.
        gui.bonusText = Text(canvas, "Bonus Text", 52, BasketballPalette.Green, new Vector2(0.14f, 1), new Vector2(520, 80), new Vector2(0, -230));
        gui.introText = Text(canvas, "Intro Text", 150, BasketballPalette.Trim, new Vector2(0.5f, 0.55f), new Vector2(1100, 220), Vector2.Zero);

        var panel = Node(canvas, "Game Over Panel");
        Span(panel, 0, 0, 1, 1);
        var dim = Node(panel, "Dim");
        Span(dim, 0, 0, 1, 1);
        Image(dim, BasketballPalette.Ink.WithAlpha(0.35f));
        var card = Node(panel, "Card");
        Fixed(card, new Vector2(0.5f, 0.5f), new Vector2(700, 700));
        Image(card, BasketballPalette.Panel, 0.2f);
        Text(card, "Title", 84, BasketballPalette.Trim, new Vector2(0.5f, 0.88f), new Vector2(640, 110), Vector2.Zero).text = "Game Over";
        Text(card, "Score Caption", 48, BasketballPalette.Ink, new Vector2(0.3f, 0.7f), new Vector2(300, 70), Vector2.Zero).text = "Score";
        Text(card, "Best Caption", 48, BasketballPalette.Ink, new Vector2(0.7f, 0.7f), new Vector2(300, 70), Vector2.Zero).text = "Best";
        gui.finalScore = Text(card, "Final Score", 120, BasketballPalette.Trim, new Vector2(0.3f, 0.54f), new Vector2(300, 150), Vector2.Zero);
        gui.finalHighScore = Text(card, "Final High Score", 120, BasketballPalette.Pole, new Vector2(0.7f, 0.54f), new Vector2(300, 150), Vector2.Zero);
        // Stays empty unless the best score was beaten during the game, when End fills it.
        gui.newRecord = Text(card, "New Record", 64, BasketballPalette.Green, new Vector2(0.5f, 0.36f), new Vector2(640, 90), Vector2.Zero);
        var restart = Node(card, "Restart Button");
        Fixed(restart, new Vector2(0.5f, 0.15f), new Vector2(170, 170));
        var plate = restart.AddComponent<UiImage>();
        (plate.sprite, plate.color) = (BasketballArt.Sheet.Sprite(Pic.Plate, 100), BasketballPalette.Green);
        var button = restart.AddComponent<Button>();
        button.targetGraphic = plate;
        // A restart reloads the scene, so this whole canvas is built anew and nothing in it needs
        // resetting.
        button.onClick.Add(gui.PushedResetButton);
        var icon = Node(restart, "Icon");
        Span(icon, 0.18f, 0.18f, 0.82f, 0.82f);
        // The icon is no raycast target, so a press on it goes to the plate beneath, which belongs
        // to the button.
        var pic = icon.AddComponent<UiImage>();
        (pic.sprite, pic.raycastTarget) = (BasketballArt.Sheet.Sprite(Pic.Replay, 100), false);
        // Hidden until End shows it; BasketballAutoPlay also reads this active flag to tell that
        // the game is over.
        panel.SetActive(false);
        gui.gameOverPanel = panel;
        return gui;
    }

    /// <summary>A caption and its number on a round plate along the top; returns the number.</summary>
    private static UiText Counter(GameObject canvas, string name, string caption, float x, Color color)
    {
        var plate = Node(canvas, name);
        Fixed(plate, new Vector2(x, 1), new Vector2(260, 170), new Vector2(0, -105));
        Image(plate, BasketballPalette.Panel, 0.4f);
        Text(plate, "Caption", 40, BasketballPalette.Ink, new Vector2(0.5f, 0.78f), new Vector2(240, 50), Vector2.Zero).text = caption;
        return Text(plate, "Value", 84, color, new Vector2(0.5f, 0.36f), new Vector2(240, 100), Vector2.Zero);
    }

    /// <summary>
    /// The label starts empty; callers with fixed words assign the text on the returned label.
    /// </summary>
    private static UiText Text(GameObject parent, string name, int size, Color color, Vector2 anchor, Vector2 box, Vector2 offset)
    {
        var label = Label(parent, name, "", size, color, padding: 0);
        Fixed(label.gameObject, anchor, box, offset);
        return label;
    }
}
