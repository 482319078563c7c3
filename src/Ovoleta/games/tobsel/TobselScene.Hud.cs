/*
 * Builds the game's canvas in code: three number chips, the pause button, the steering stick and
 * the game-over panel. Hud runs the helpers in turn and stores what they return in
 * TobselCrossGame, whose methods the buttons call, while Stick ties itself to the hero. From then
 * on the game component writes the texts, swaps the pause sprite and shows the panel. The hero
 * must already carry his TobselCatCrosser when Hud is called.
 */
using System.Numerics;
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Racing.Tobsel;

public sealed partial class TobselScene
{
    public const string CanvasName = "Tobsel Canvas";
    public const string PauseName = "Pause Button", StickName = "Joystick", PanelName = "Game Over Panel";
    public const string RestartName = "Restart", MenuName = "Menu";
    /// <summary>The stick's diameter and its centre's distance from the bottom-left corner, in canvas units.</summary>
    public const float StickSize = 250, StickInset = 165;

    private static void Hud(SceneBuilder scene, TobselCrossGame game, GameObject hero)
    {
        var canvas = Canvas(scene, CanvasName, 10);
        game.scoreText = Chip(canvas, "Score", "Score", 0.02f, 0.22f, TobselArt.Cherry);
        game.itemsRemainingText = Chip(canvas, "Items Remaining", "Presents", 0.40f, 0.60f, TobselArt.Grape);
        game.totalItemsText = Chip(canvas, "Total Items", "Total", 0.66f, 0.84f, TobselArt.Ocean);
        // Comes after the three texts are assigned, because it skips a null one; the presents chip
        // goes from "0" to the picked/needed form, "0/0" while both counts are zero.
        game.SetDataText();

        game.pauseSprite = Sprite.Whole(TobselArt.PauseIcon);
        game.resumeSprite = Sprite.Whole(TobselArt.PlayIcon);
        var pause = Node(canvas, PauseName);
        // The button's left edge lies 138 units from the right (78 + 60), so it clears the last
        // chip, ending at 0.84 of the width, on canvases wider than about 862 units.
        Fixed(pause, new Vector2(1, 1), new Vector2(120, 120), new Vector2(-78, -74));
        var pauseImage = pause.AddComponent<UiImage>();
        // Pause reads the running or paused state from the sprite shown here, so the image must
        // start on the game's own pauseSprite; with one that matches neither sprite a press would
        // do nothing.
        pauseImage.sprite = game.pauseSprite;
        pauseImage.preserveAspect = true;
        var pauseButton = pause.AddComponent<Button>();
        pauseButton.targetGraphic = pauseImage;
        pauseButton.onClick.Add(game.Pause);
        game.pauseButton = pauseImage;

        Stick(canvas, hero.GetComponent<TobselCatCrosser>()!);
        game.gameOverPanel = Panel(scene, canvas, game);
    }

    /// <summary>A rounded plate along the top with a caption and the number under it.</summary>
    private static UiText Chip(GameObject canvas, string name, string caption, float x0, float x1, Color accent)
    {
        var chip = Node(canvas, name);
        Span(chip, x0, 0.87f, x1, 0.985f);
        Image(chip, TobselArt.Cream.WithAlpha(0.92f), 0.45f).raycastTarget = false;
        var top = Label(chip, "Caption", caption, 28, accent, padding: 2).GetComponent<UiRect>()!;
        top.anchorMin = new Vector2(0, 0.6f);
        var value = Label(chip, "Value", "0", 46, TobselArt.Ink, padding: 2);
        value.GetComponent<UiRect>()!.anchorMax = new Vector2(1, 0.64f);
        return value;
    }

    /// <summary>The stick at the bottom-left: a soft ring with a knob the mouse drags; the arrow keys move it too.</summary>
    private static void Stick(GameObject canvas, TobselCatCrosser hero)
    {
        var pad = Node(canvas, StickName);
        Fixed(pad, Vector2.Zero, new Vector2(StickSize, StickSize), new Vector2(StickInset, StickInset));
        // Only this image of the stick stays a raycast target, so a press on the knob or ring
        // lands on the pad, which holds the Joystick.
        Image(pad, TobselArt.Cream.WithAlpha(0.45f), 1);
        var ring = Node(pad, "Ring");
        Span(ring, 0.08f, 0.08f, 0.92f, 0.92f);
        Image(ring, TobselArt.Ink.WithAlpha(0.18f), 1).raycastTarget = false;
        var knob = Node(pad, "Knob");
        var knobRect = Fixed(knob, new Vector2(0.5f, 0.5f), new Vector2(112, 112));
        Image(knob, TobselArt.Tangerine, 1).raycastTarget = false;
        var shine = Node(knob, "Shine");
        Span(shine, 0.22f, 0.5f, 0.78f, 0.84f);
        Image(shine, Color.white.WithAlpha(0.4f), 1).raycastTarget = false;
        var stick = pad.AddComponent<Joystick>();
        // 250 × 0.38 gives 95 units, inside the pad's half-width of 125.
        stick.radius = StickSize * 0.38f;
        stick.handleRect = knobRect;
        stick.onMove.Add(hero.On_JoystickMove);
        stick.onMoveEnd.Add(hero.On_JoystickMoveEnd);
        // Off the desktop, the hero's FixedUpdate reads this stick's axes at each step; without it
        // he would stand still there.
        hero.joystick = stick;
    }

    /// <summary>The game-over panel: a dimmed screen that takes every tap, a card with the title, restart and the way to the hub.</summary>
    private static GameObject Panel(SceneBuilder scene, GameObject canvas, TobselCrossGame game)
    {
        var panel = Node(canvas, PanelName);
        panel.AddComponent<Ovoleta.Shell.ModalPanel>();
        Span(panel, 0, 0, 1, 1);
        Image(panel, TobselArt.Ink.WithAlpha(0.55f));
        var card = Node(panel, "Card");
        Fixed(card, new Vector2(0.5f, 0.5f), new Vector2(640, 500));
        Image(card, TobselArt.Cream, 0.16f);
        var top = Node(card, "Top");
        Span(top, 0, 0.62f, 1, 1);
        Image(top, TobselArt.Cherry, 0.3f).raycastTarget = false;
        HubUi.Title(top, "Title", "Oh no, bump!", 76, TobselArt.Cream, 0.05f, 0.08f, 0.95f, 0.92f);
        var line = Label(card, "Line", "Tobsel is all right. Try again?", 36, TobselArt.Ink, padding: 0).GetComponent<UiRect>()!;
        line.anchorMin = new Vector2(0, 0.42f);
        line.anchorMax = new Vector2(1, 0.6f);
        // Looked up once and held by the Menu button's action, since ToMainMenu loads by index;
        // reordering the host's scenes afterwards would send the button elsewhere.
        int hub = scene.Host.Scenes.IndexOf(HubSceneName);
        // On the 640-unit card the two 250-unit buttons cover about 54 to 304 and 336 to 586,
        // leaving a gap of some 32.
        PanelButton(card, RestartName, "Again", new Vector2(0.28f, 0.2f), TobselArt.Mint, HubIcons.Renew, game.Restart);
        PanelButton(card, MenuName, "Eggs", new Vector2(0.72f, 0.2f), TobselArt.Grape, HubIcons.Home, () => game.ToMainMenu(hub));
        // Must start hidden: Pause returns early while the panel is active, so one left showing
        // would also disable the pause button.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The icon ignores raycasts so that a tap on it reaches the plate's button.
    /// </summary>
    private static void PanelButton(GameObject card, string name, string text, Vector2 anchor, Color plate, Texture icon, Action onClick)
    {
        var go = Node(card, name);
        Fixed(go, anchor, new Vector2(250, 120));
        Button(go, plate, 0.5f, onClick);
        var pic = Node(go, "Icon");
        Span(pic, 0.06f, 0.15f, 0.38f, 0.85f);
        Image(pic, Color.white, texture: icon).raycastTarget = false;
        Label(go, "Label", text, 44, TobselArt.Cream, padding: 4).GetComponent<UiRect>()!.anchorMin = new Vector2(0.36f, 0);
    }
}
