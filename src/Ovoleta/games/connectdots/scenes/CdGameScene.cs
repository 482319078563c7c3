/*
 * Builds the game screen's objects and connects them, leaving play itself to ConnectGameManager on
 * the camera. Build first gives the manager its shapes, sounds and world-space helpers, then the
 * canvas texts and the dialog, so that it holds references to what it drives. Buttons call
 * UIEvents directly. Win assembles the dialog together with the animators and the watcher that
 * later start its stars.
 */
using System.Numerics;
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// The game screen: the selected level's shape in the middle, the world's title, the level number and
/// the time above it, restart, previous and next below, and the win dialog with its three stars.
/// </summary>
public sealed class CdGameScene : SceneDefinition
{
    public const string RestartName = "Restart Button", PreviousName = "Previous Button", NextName = "Next Button";
    public const string WinDialogName = "WinDialog", WinNextName = "Win Next", WinPreviousName = "Win Previous", WinRetryName = "Win Retry";
    /// <summary>
    /// The marker's higher order keeps it above the line being dragged, which would otherwise cover
    /// it.
    /// </summary>
    public const int MarkerOrder = 6, HighlightOrder = 2, DraggingOrder = 2;

    public override string Name => Scenes.gameScene;

    public override void Build(SceneBuilder scene)
    {
        var s = ConnectDotsUi.Base(scene, Scenes.levelsScene);
        var manager = s.Camera.gameObject.AddComponent<ConnectGameManager>();
        manager.shapeParent = scene.Create("Shape Parent").transform;
        manager.shapeParent.position = new Vector3(0, -0.2f, 0);
        manager.connectedSFX = ConnectDotsSounds.Connect;
        manager.levelLockedSFX = ConnectDotsSounds.Locked;
        manager.finishSFX = ConnectDotsSounds.Star;
        manager.World1Shapes = ShapeTemplates.World(1);
        manager.World2Shapes = ShapeTemplates.World(2);
        manager.World3Shapes = ShapeTemplates.World(3);
        var create = scene.Create("Create World");
        create.AddComponent<WorldCreator>();
        // Handed over switched off, so that the fallback world is left alone until something
        // activates this object.
        create.SetActive(false);
        manager.ObjectCrateWorld = create;

        var marker = Sprite(scene, "Dragging Element", ConnectDotsArt.Pic.Marker, 0.7f, MarkerOrder);
        // Only the renderer is off: the object stays active, and its transform can be moved while
        // nothing is seen. The highlight below is deactivated as a whole instead.
        marker.GetComponent<SpriteRenderer>()!.enabled = false;
        var bright = Sprite(scene, "Bright Element", ConnectDotsArt.Pic.Highlight, 1.5f, HighlightOrder);
        bright.transform.position = new Vector3(0, 0, 0.5f);
        bright.SetActive(false);
        var dragging = scene.Create("Dragging Line");
        var lr = dragging.AddComponent<LineRenderer>();
        lr.sortingOrder = DraggingOrder;
        var line = dragging.AddComponent<DraggingLine>();
        line.lineColor = ConnectDotsArt.Lemon;
        line.lineWidth = 0.16f;
        line.lerpSpeed = 8;
        // The line and the manager share this one transform, so replacing the marker means setting
        // both fields.
        line.draggingElement = marker.transform;
        manager.draggingLine = line;
        manager.draggingElement = marker.transform;
        manager.brightElement = bright.transform;

        var c = s.Canvas;
        ConnectDotsUi.BackButton(s);
        var top = Node(c, "Top Bar");
        // The bar leaves the same room at both ends, for the back button on one side and the
        // restart button on the other.
        Insets(top, new Vector2(0, 1), new Vector2(1, 1), ConnectDotsUi.BesideCorner, ConnectDotsUi.BesideCorner, -130, 10);
        // The title and level number split the bar's upper half at 60 percent, and the time takes
        // the lower half. Both texts start empty and are reached through the manager's fields.
        manager.worldTitle = ConnectDotsUi.Title(top, "World Title", "", 56, 0, 0.5f, 0.6f, 1);
        manager.levelNumber = ConnectDotsUi.Title(top, "Level Number", "", 56, 0.6f, 0.5f, 1, 1);
        var time = Node(top, "Time");
        Span(time, 0.1f, 0, 0.9f, 0.5f);
        var timeText = time.AddComponent<UiText>();
        timeText.fontSize = 44;
        timeText.color = ConnectDotsArt.Ink;
        manager.timer = time.AddComponent<ConnectDotsTimer>();
        ConnectDotsUi.RoundButton(c, RestartName, new Vector2(1, 1), 120, new Vector2(-90, -90), HubIcons.Renew, s.Events.ResetTheGame, ConnectDotsArt.Bubblegum)
            .GetComponent<Button>()!.key = Key.R;
        // Each offset points from its corner into the canvas, so its signs must change along with
        // the anchor.
        ConnectDotsUi.RoundButton(c, PreviousName, new Vector2(0, 0), 110, new Vector2(90, 90), HubIcons.Left, s.Events.LoadPreviousShape, ConnectDotsArt.Tangerine);
        ConnectDotsUi.RoundButton(c, NextName, new Vector2(1, 0), 110, new Vector2(-90, 90), HubIcons.Right, s.Events.LoadNextShape, ConnectDotsArt.Tangerine);

        // Made before the dialog, since later children of a canvas are drawn on top: the overlay
        // covers the buttons above but not the dialog.
        ConnectDotsUi.Overlay(c);
        manager.winDialog = Win(c, s.Events);
        // Has to come after the top bar, because it takes over the title text created there.
        scene.Create<BrenvikGamePackage_ConnectDots.HandTutorialChecker>("Hand Tutorial Checker").worldTitle = manager.worldTitle;
    }

    private static GameObject Sprite(SceneBuilder scene, string name, ConnectDotsArt.Pic pic, float size, int order)
    {
        var go = scene.Create(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = ConnectDotsArt.Sprite(pic);
        r.sortingOrder = order;
        // Scales the sprite to the wanted width in world units: the marker's picture is 1.5875
        // units wide, so a size of 0.7 gives a factor of about 0.44.
        float k = size / r.sprite.WorldSize.X;
        go.transform.localScale = new Vector3(k, k, 1);
        return go;
    }

    /// <summary>The win dialog: "Well done!", three stars that pop in one after another, and next, previous and retry.</summary>
    private static WinDialog Win(GameObject canvas, UIEvents events)
    {
        var go = Node(canvas, WinDialogName);
        Fixed(go, new Vector2(0.5f, 0.5f), new Vector2(760, 560));
        go.AddComponent<UiImage>().sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Dialog);
        var title = Label(go, "Title", "Well done!", 70, ConnectDotsArt.Grape, padding: 20);
        // Raising the lower anchor keeps the label in the top 26 percent of the dialog, clear of
        // the stars.
        title.Rect.anchorMin = new Vector2(0, 0.74f);
        string[] names = { "FirstStarFading", "SecondStarFading", "ThirdStarFading" };
        var stars = new Animator[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = Node(go, "Slot " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The centres lie a quarter of 760, or 190 units, apart, which leaves 20 between slots
            // of 170; the middle one is raised by 26 to form an arch.
            Fixed(slot, new Vector2(0.25f + 0.25f * i, 0.5f), new Vector2(170, 170), new Vector2(0, i == 1 ? 26 : 0));
            var off = slot.AddComponent<UiImage>();
            off.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.StarOff);
            // Lies over the empty star of its slot, so a star that is not won simply leaves the
            // empty one in view. The names are those WinDialog.Awake searches for.
            var star = Node(slot, names[i]);
            Fixed(star, new Vector2(0.5f, 0.5f), new Vector2(170, 170));
            star.AddComponent<UiImage>().sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.StarOn);
            // The show trigger and the hide flag share the name Running, which WinDialog sets in
            // Show, Hide and Star; a new name must be changed there too.
            stars[i] = Motion.Popup(star, "Running", hideBool: "Running");
            // With a pose of its own the star is skipped by the dialog's UiPose, so opening the
            // dialog does not switch on stars whose animation has not started.
            star.AddComponent<UiPose>();
        }
        var size = new Vector2(200, 120);
        ConnectDotsUi.PlateButton(go, WinPreviousName, "Back", new Vector2(0.2f, 0.15f), size, Vector2.Zero, events.LoadPreviousShape, ConnectDotsArt.Bubblegum);
        ConnectDotsUi.PlateButton(go, WinRetryName, "Again", new Vector2(0.5f, 0.15f), size, Vector2.Zero, events.LoadGameScene);
        ConnectDotsUi.PlateButton(go, WinNextName, "Next", new Vector2(0.8f, 0.15f), size, Vector2.Zero, events.LoadNextShape, ConnectDotsArt.Mint)
            .GetComponent<Button>()!.key = Key.Enter;
        var animator = Motion.Popup(go, "Running", hideBool: "Running");
        go.AddComponent<UiPose>();
        var dialog = go.AddComponent<WinDialog>();
        dialog.starSoundEffect = ConnectDotsSounds.Star;
        dialog.winDialogAnimator = animator;
        (dialog.firstStarFading, dialog.secondStarFading, dialog.thirdStarFading) = (stars[0], stars[1], stars[2]);
        // This is the link from the dialog's animation to its stars: when the animator reaches the
        // showing state, the watcher calls FadeStars. Without it the dialog would open with empty
        // slots only.
        go.AddComponent<StateWatch>().Set(animator, Motion.Showing, dialog.FadeStars);
        return dialog;
    }
}
