/*
 * Builds the air hockey menus as trees of objects and hands the root of each panel to Game.
 * BuildMenus runs one builder per panel; each starts with Panel for the card and title, then adds
 * labels, pictures and buttons at positions measured from the panel's centre, with y upwards.
 * Nothing here switches panels: a button only carries components that hold the state, mode,
 * setting or skin step it stands for. What covers what is decided by sorting orders shared by the
 * helpers: 50 to 52 for shade and card, 55 to 58 for content, 60 to 65 for buttons.
 */
using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

// The menu panels. The start buttons of the difficulty panel and the pause panel's resume button are
// named so that they ask for a video ad ("Button" under "Start Button" under "1 Player", "Button" under
// "Resume" under "Game Menu Pause"); nothing else carries those names, so no switch sits behind an ad.
public sealed partial class AirHockeyScene
{
    /// <summary>
    /// Default size of a button. Switch also works out the place of its cross from ButtonWidth, so
    /// a switch must keep this width for the cross to stay inside its right end.
    /// </summary>
    private const float ButtonWidth = 4.6f, ButtonHeight = 1.0f;

    private static void BuildMenus(SceneBuilder scene, Game game)
    {
        game.mainMenu = MainMenu(scene);
        game.about = About(scene);
        game.settings = SettingsPanel(scene);
        game.settingsChangePaddles = PaddlesPanel(scene);
        game.settingsChangePuck = PuckPanel(scene);
        game.difficulty = Difficulty(scene);
        game.gamePaused = Pause(scene);
        game.gameOver = GameOver(scene);
        // The main menu is left out of this list, so it alone stays active after the build. A new
        // panel needs both its field above and an entry here, or it would show over the main menu
        // from the start.
        foreach (var panel in new[] { game.about, game.settings, game.settingsChangePaddles, game.settingsChangePuck, game.difficulty, game.gamePaused, game.gameOver })
            panel!.SetActive(false);
    }

    /// <summary>The width of a card's light edge around it, in world units.</summary>
    private const float CardEdge = 0.16f;

    /// <param name="cardY">The card's centre above the panel's, where its content is not centred in it.</param>
    private static GameObject Panel(SceneBuilder scene, string name, Game.State state, string title, Vector2 card, float titleY, bool overTable = false, float cardY = 0)
    {
        var panel = scene.Create(name);
        panel.transform.position = new Vector3(0, 0, -5);
        // Only panels shown over the table get the shade. GameOver looks it up by the name
        // "Shade", so the name and overTable must stay as they are there.
        if (overTable) Shape(scene, panel.transform, "Shade", Vector2.Zero, new Vector2(8.4f, 12.4f), Color.black.WithAlpha(0.45f), 50, ShapeKind.Rectangle);
        // CardEdge is added to the whole width and height, so half of it shows on each side: a
        // card of 6.4 by 9.1 gets an edge of 6.56 by 9.26, a rim of 0.08.
        Shape(scene, panel.transform, "Card Edge", new Vector2(0, cardY), card + new Vector2(CardEdge, CardEdge), AirHockeyPalette.PanelEdge, 51, roundness: 0.2f);
        Shape(scene, panel.transform, "Card", new Vector2(0, cardY), card, AirHockeyPalette.Panel, 52, roundness: 0.2f);
        Label(scene, panel.transform, "Title", title, new Vector2(0, titleY), 0.72f, AirHockeyPalette.Text, 56);
        return panel;
    }

    /// <summary>
    /// Returns the renderer rather than the object, so that a caller can go on to add a component
    /// beside the text, as GameOver does for its result line.
    /// </summary>
    private static TextRenderer Label(SceneBuilder scene, Transform parent, string name, string text, Vector2 at, float size, Color colour, int order)
    {
        var go = scene.Create(name, parent);
        go.transform.localPosition = new Vector3(at, -0.1f);
        var t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.characterSize = size;
        t.color = colour;
        t.sortingOrder = order;
        return t;
    }

    /// <summary>A rounded button with its touch area; the caller adds the action it runs.</summary>
    private static GameObject MenuButton(SceneBuilder scene, Transform parent, string name, string text, Vector2 at, Game.State shownIn, float width = ButtonWidth, float height = ButtonHeight)
    {
        var go = scene.Create(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        // The touch area takes the same width and height as the drawn edge, so a change of size
        // moves both together.
        var input = go.AddComponent<InputController>();
        (input.width, input.height) = (width, height);
        // The state given here must be the one the button's panel is shown in, since input is tied
        // to that state and not to the panel.
        go.AddComponent<EnableInputOnState>().enableOnState = shownIn;
        go.AddComponent<Button>();
        // Edge and face share their top line and differ at the bottom. At height 1 the edge runs
        // from -0.56 to 0.44 and the face, 0.84 tall, from -0.40 to 0.44, which leaves a lip of
        // 0.16 below the face.
        Shape(scene, go.transform, "Edge", new Vector2(0, -0.06f), new Vector2(width, height), AirHockeyPalette.ButtonEdge, 60, roundness: 0.9f);
        Shape(scene, go.transform, "Face", new Vector2(0, 0.02f), new Vector2(width - 0.1f, height - 0.16f), AirHockeyPalette.Button, 61, roundness: 0.9f);
        // The shine is 0.6 narrower than the button, so a width must stay above 0.6; the arrows,
        // the narrowest at 0.9, keep a shine of 0.3.
        Shape(scene, go.transform, "Shine", new Vector2(0, height * 0.2f), new Vector2(width - 0.6f, height * 0.2f), Color.white.WithAlpha(0.3f), 62, roundness: 1f);
        if (text.Length > 0) Label(scene, go.transform, "Label", text, new Vector2(0, 0.02f), height * 0.48f, AirHockeyPalette.ButtonText, 63);
        go.AddComponent<PressLook>();
        return go;
    }

    private static GameObject StateButton(SceneBuilder scene, Transform parent, string name, string text, Vector2 at, Game.State shownIn, Game.State to, float width = ButtonWidth)
    {
        var go = MenuButton(scene, parent, name, text, at, shownIn, width);
        go.AddComponent<ButtonChangeGameState>().changeGameState = to;
        // Compares the states by their numeric order in the Game.State enum: a button that leads
        // to a lower state gets the cancel sound. Reordering that enum changes which buttons sound
        // like a step back.
        if (to < shownIn) go.GetComponent<Button>()!.soundSelectName = "menu_cancel";
        return go;
    }

    private static GameObject MainMenu(SceneBuilder scene)
    {
        var s = Game.State.MainMenu;
        // The card ends a little higher under its last button than over its title, so that the game list's
        // arrows, which show with it, find room for their full size in the corners below it.
        var card = new Vector2(6.4f, 9.1f);
        // Shifted up by 0.15, the card of 9.1 runs from 4.7 down to -4.4, while the title and
        // buttons keep their places measured from the panel's centre.
        var panel = Panel(scene, "Main Menu", s, "AIR HOCKEY", card, 3.7f, cardY: 0.15f);
        // The arrows look for room off the card, edge included.
        panel.transform.Find("Card Edge")!.gameObject.AddComponent<Ovoleta.Shell.PlayArea>().size = card + new Vector2(CardEdge, CardEdge);
        // A puck between two paddles under the title.
        Picture(scene, panel.transform, AirHockeyArt.Paddle(Game.PaddleType.PaddleOne), new Vector2(-1.6f, 2.0f), 1.3f);
        Picture(scene, panel.transform, AirHockeyArt.Puck(Game.PuckType.PuckTwo), new Vector2(0, 2.2f), 0.8f);
        Picture(scene, panel.transform, AirHockeyArt.Paddle(Game.PaddleType.PaddleTwo), new Vector2(1.6f, 2.0f), 1.3f);
        StateButton(scene, panel.transform, "Play", "PLAY", new Vector2(0, 0.3f), s, Game.State.Difficulty);
        StateButton(scene, panel.transform, "Settings Button", "SETTINGS", new Vector2(0, -1.2f), s, Game.State.Settings);
        StateButton(scene, panel.transform, "About Button", "ABOUT", new Vector2(0, -2.7f), s, Game.State.About);
        return panel;
    }

    /// <summary>
    /// The size becomes the object's scale. The default order of 58 puts a picture above the card
    /// and its text but below the buttons.
    /// </summary>
    private static GameObject Picture(SceneBuilder scene, Transform parent, Sprite sprite, Vector2 at, float size, int order = 58, string name = "Picture")
    {
        var go = scene.Create(name, parent);
        go.transform.localPosition = new Vector3(at, -0.1f);
        go.transform.localScale = new Vector3(size, size, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return go;
    }

    private static GameObject About(SceneBuilder scene)
    {
        var s = Game.State.About;
        var panel = Panel(scene, "About", s, "ABOUT", new Vector2(6.4f, 8.4f), 3.2f);
        string[] lines = { "Push the puck into", "the far goal with", "your paddle.", "", "First to 7 goals wins!", "", "Two players: the mouse", "plays the near paddle,", "the arrow keys the far one." };
        // Rows are 0.5 apart, so the nine lines run from 2.1 down to -1.9, and an empty string
        // just leaves a gap. The Back button's edge begins at about -2.76, which leaves room for
        // one more row.
        for (int i = 0; i < lines.Length; i++) Label(scene, panel.transform, "Line", lines[i], new Vector2(0, 2.1f - i * 0.5f), 0.36f, AirHockeyPalette.Text, 56);
        StateButton(scene, panel.transform, "Back", "BACK", new Vector2(0, -3.2f), s, Game.State.MainMenu, 3.2f);
        return panel;
    }

    private static GameObject SettingsPanel(SceneBuilder scene)
    {
        var s = Game.State.Settings;
        var panel = Panel(scene, "Settings", s, "SETTINGS", new Vector2(6.4f, 10.4f), 4.3f);
        Switch(scene, panel.transform, "Sound Switch", "SOUND", new Vector2(0, 3.0f), Game.Settings.Sounds);
        Switch(scene, panel.transform, "Particles Switch", "SPARKS", new Vector2(0, 1.8f), Game.Settings.Particles);
        Switch(scene, panel.transform, "Vibrate Switch", "VIBRATE", new Vector2(0, 0.6f), Game.Settings.Vibrate);
        Label(scene, panel.transform, "Table Label", "TABLE", new Vector2(0, -0.4f), 0.4f, AirHockeyPalette.Text, 56);
        var preview = Shape(scene, panel.transform, "Table Preview", new Vector2(0, -1.2f), new Vector2(1.4f, 1.0f), AirHockeyPalette.Tables[0].surface, 56, roundness: 0.25f);
        var skin = preview.gameObject.AddComponent<SkinView>();
        skin.part = SkinView.Part.Table;
        // The stripe has the order 57 to lie on the preview's 56, and it goes into the pattern
        // list so that the SkinView holds it together with the surface it sits on.
        skin.pattern.Add(Shape(scene, panel.transform, "Preview Stripe", new Vector2(0, -1.2f), new Vector2(1.2f, 0.22f), Color.white, 57, roundness: 0.5f));
        Arrows(scene, panel.transform, SkinView.Part.Table, new Vector2(0, -1.2f), s);
        // Two buttons of 2.7 centred 1.45 to either side span 0.1 to 2.8 from the middle: a gap of
        // 0.2 between them, and both inside the card's half width of 3.2.
        StateButton(scene, panel.transform, "Paddles Button", "PADDLES", new Vector2(-1.45f, -2.6f), s, Game.State.SettingsChangePaddles, 2.7f);
        StateButton(scene, panel.transform, "Puck Button", "PUCK", new Vector2(1.45f, -2.6f), s, Game.State.SettingsChangePuck, 2.7f);
        StateButton(scene, panel.transform, "Back", "BACK", new Vector2(0, -4.0f), s, Game.State.MainMenu, 3.2f);
        return panel;
    }

    private static void Switch(SceneBuilder scene, Transform parent, string name, string text, Vector2 at, Game.Settings setting)
    {
        // The state is fixed to Settings, so a switch placed on another panel would have its input
        // tied to the wrong state.
        var go = MenuButton(scene, parent, name, text, at, Game.State.Settings);
        var sw = go.AddComponent<ButtonChangeSettings>();
        sw.settingType = setting;
        var cross = scene.Create("Cross", go.transform);
        // With a width of 4.6 the cross sits at x = 1.75, near the right end; its order of 65
        // keeps it above the button's label at 63.
        cross.transform.localPosition = new Vector3(ButtonWidth / 2 - 0.55f, 0, -0.2f);
        cross.transform.localScale = new Vector3(0.7f, 0.7f, 1);
        var r = cross.AddComponent<SpriteRenderer>();
        r.sprite = AirHockeyArt.Get(AirHockeyArt.Pic.Cross);
        r.sortingOrder = 65;
        sw.crossXrenderer = r;
    }

    private static void Arrows(SceneBuilder scene, Transform parent, SkinView.Part part, Vector2 at, Game.State shownIn)
    {
        // Each entry pairs a step through the skins with its side: -1 on the left, 1 on the right.
        // At 1.7 from the centre and 0.9 wide, an arrow begins 1.25 out and so clears the table
        // preview, which reaches 0.7.
        foreach (var (step, dx, text) in new[] { (-1, -1.7f, "<"), (1, 1.7f, ">") })
        {
            var go = MenuButton(scene, parent, step < 0 ? "Previous " + part : "Next " + part, text, at + new Vector2(dx, 0), shownIn, 0.9f, 0.9f);
            var picker = go.AddComponent<SkinPicker>();
            picker.part = part;
            picker.step = step;
        }
    }

    private static GameObject PaddlesPanel(SceneBuilder scene)
    {
        var s = Game.State.SettingsChangePaddles;
        var panel = Panel(scene, "Settings Change Paddles", s, "PADDLES", new Vector2(6.4f, 8.4f), 3.3f);
        // The y is the base of a player's row: the label goes 1.0 above it, preview and arrows 0.1
        // below. Player 1 gets 2.4 and 1.3, player 2 gets -0.2 and -1.3.
        foreach (var (part, y, text) in new[] { (SkinView.Part.PaddleOne, 1.4f, "PLAYER 1"), (SkinView.Part.PaddleTwo, -1.2f, "PLAYER 2") })
        {
            Label(scene, panel.transform, "Player Label", text, new Vector2(0, y + 1.0f), 0.38f, AirHockeyPalette.Text, 56);
            Preview(scene, panel.transform, part, new Vector2(0, y - 0.1f), 1.3f);
            Arrows(scene, panel.transform, part, new Vector2(0, y - 0.1f), s);
        }
        StateButton(scene, panel.transform, "Back", "BACK", new Vector2(0, -3.2f), s, Game.State.Settings, 3.2f);
        return panel;
    }

    private static GameObject PuckPanel(SceneBuilder scene)
    {
        var s = Game.State.SettingsChangePuck;
        var panel = Panel(scene, "Settings Change Puck", s, "PUCK", new Vector2(6.4f, 6.4f), 2.3f);
        Preview(scene, panel.transform, SkinView.Part.Puck, new Vector2(0, 0.3f), 1.2f);
        Arrows(scene, panel.transform, SkinView.Part.Puck, new Vector2(0, 0.3f), s);
        StateButton(scene, panel.transform, "Back", "BACK", new Vector2(0, -2.1f), s, Game.State.Settings, 3.2f);
        return panel;
    }

    private static void Preview(SceneBuilder scene, Transform parent, SkinView.Part part, Vector2 at, float size)
    {
        // Both paddle parts begin with the same PaddleOne picture; which player's paddle the
        // preview stands for is held only by the part set on its SkinView.
        var sprite = part == SkinView.Part.Puck ? AirHockeyArt.Puck(Game.PuckType.PuckTwo) : AirHockeyArt.Paddle(Game.PaddleType.PaddleOne);
        Picture(scene, parent, sprite, at, size, name: "Preview").AddComponent<SkinView>().part = part;
    }

    private static GameObject Difficulty(SceneBuilder scene)
    {
        var s = Game.State.Difficulty;
        var panel = Panel(scene, "Difficulty", s, "CHOOSE", new Vector2(6.4f, 10.0f), 4.1f);
        var group = scene.Create("1 Player", panel.transform);
        var modes = new[] { (Game.Mode.Easy, "EASY"), (Game.Mode.Medium, "MEDIUM"), (Game.Mode.Hard, "HARD"), (Game.Mode.Insane, "INSANE"), (Game.Mode.TwoPlayers, "2 PLAYERS") };
        for (int i = 0; i < modes.Length; i++)
        {
            var holder = scene.Create("Start Button", group.transform);
            // The holder carries the position and the button sits at its zero. The five rows are
            // 1.3 apart, from 2.8 down to -2.4, and Back follows at -4.0; a sixth row at -3.7
            // would overlap it.
            holder.transform.localPosition = new Vector3(0, 2.8f - i * 1.3f, 0);
            // MenuButton is used instead of StateButton because StateButton adds the state change
            // at once, which would put it ahead of the mode.
            var button = MenuButton(scene, holder.transform, "Button", modes[i].Item2, Vector2.Zero, s);
            // The mode first, then the state: both run on the same press.
            button.AddComponent<ButtonChangeGameMode>().changeGameMode = modes[i].Item1;
            button.AddComponent<ButtonChangeGameState>().changeGameState = Game.State.GameStarted;
        }
        StateButton(scene, panel.transform, "Back", "BACK", new Vector2(0, -4.0f), s, Game.State.MainMenu, 3.2f);
        return panel;
    }

    private static GameObject Pause(SceneBuilder scene)
    {
        var s = Game.State.GamePaused;
        var panel = Panel(scene, "Game Menu Pause", s, "PAUSED", new Vector2(6.0f, 7.6f), 2.9f, overTable: true);
        Snapshot(scene, panel.transform, new Vector2(0, 1.0f));
        var resume = scene.Create("Resume", panel.transform);
        resume.transform.localPosition = new Vector3(0, -1.4f, 0);
        // Built like the start buttons, with a holder for name and place. It leads to GameStarted,
        // the same state that a new match and "Play Again" ask for, so the target state alone does
        // not tell a resume from a fresh start.
        var button = MenuButton(scene, resume.transform, "Button", "RESUME", Vector2.Zero, s);
        button.AddComponent<ButtonChangeGameState>().changeGameState = Game.State.GameStarted;
        StateButton(scene, panel.transform, "Menu", "MENU", new Vector2(0, -2.8f), s, Game.State.MainMenu);
        return panel;
    }

    private static GameObject GameOver(SceneBuilder scene)
    {
        var s = Game.State.GameFinished;
        var panel = Panel(scene, "Game Over", s, "MATCH OVER", new Vector2(6.0f, 4.4f), 1.45f, overTable: true);
        // Lightens the shade from 0.45 to 0.2, so that more of the table shows behind this card
        // than behind the pause card.
        panel.transform.Find("Shade")!.gameObject.GetComponent<ShapeRenderer>()!.color = Color.black.WithAlpha(0.2f);
        var result = Label(scene, panel.transform, "Result", "", new Vector2(0, 0.35f), 0.5f, AirHockeyPalette.Text, 56);
        result.gameObject.AddComponent<MatchScoreText>();
        StateButton(scene, panel.transform, "Play Again", "AGAIN", new Vector2(-1.4f, -1.3f), s, Game.State.GameStarted, 2.6f);
        StateButton(scene, panel.transform, "Menu", "MENU", new Vector2(1.4f, -1.3f), s, Game.State.MainMenu, 2.6f);
        return panel;
    }

    /// <summary>The table as it was when the match began, framed on the pause card.</summary>
    private static void Snapshot(SceneBuilder scene, Transform parent, Vector2 at)
    {
        Shape(scene, parent, "Snapshot Frame", at, new Vector2(1.6f, 2.3f), AirHockeyPalette.PanelEdge, 55, roundness: 0.15f);
        var go = scene.Create("Snapshot", parent);
        go.transform.localPosition = new Vector3(at, -0.2f);
        // The picture is scaled 0.15 less than the frame in both directions, which leaves a rim of
        // 0.075 on each side; the two sizes have to change together.
        go.transform.localScale = new Vector3(1.45f, 2.15f, 1);
        go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad();
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = TablePicture;
        r.sortingOrder = 56;
    }
}
