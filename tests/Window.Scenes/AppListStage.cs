/*
 * Lays out the app list, its close button and the game switch as separate children of one canvas,
 * using the box and label helpers and colours of InputWidgetsStage. Taps reach the app's own
 * components through button listeners: an entry calls its loader, Play shows the game canvas and a
 * tap on that canvas hides it. The order in which the children stand matters, as the game canvas
 * has to come last.
 */
using Engine;
using Ovoleta.Promo;
using static Window.Scenes.InputWidgetsStage;

namespace Window.Scenes;

/// <summary>
/// A sample app list on one 960x640 screen: three entries of the maker's other apps (two named by their
/// argument, one by its picture's name), a close button that Back presses, and the switch between a
/// game canvas and the promotion icons. What opens goes to the log.
/// </summary>
internal static class AppListStage
{
    /// <summary>
    /// Canvas pixels from the top-left. The entries stand 60 apart (90 + 220 + 60 = 370) and must
    /// stay inside the list's panel, which spans x 40 to 920 and y 30 to 470.
    /// </summary>
    public static readonly Rect[] Entries = { new(90, 170, 220, 260), new(370, 170, 220, 260), new(650, 170, 220, 260) };
    public static readonly Rect CloseButton = new(840, 30, 90, 90), GameButton = new(330, 500, 300, 90);

    [Stage("App list")]
    public static void Build(SceneBuilder scene)
    {
        var canvas = scene.Create<Canvas>("Canvas");
        canvas.referenceResolution = new System.Numerics.Vector2(960, 640);
        var root = canvas.transform;
        Box(scene, "Background", root, new Rect(0, 0, 960, 640), Sky, 0);
        var list = Box(scene, "App List", root, new Rect(40, 30, 880, 440), Panel, 0.08f);
        // Holds what the close button hides. The title, entries and button are siblings of the
        // panel, not its children, so hiding the panel alone would leave them on screen; a new
        // part of the list has to be added here too.
        var shown = new List<GameObject> { list };
        shown.Add(Label(scene, root, new Rect(60, 50, 760, 80), "More games from the egg makers", 40, TextAnchor.MiddleCenter).gameObject);
        (string app, Texture picture)[] apps =
        {
            ("com.brenvik.kart", RatingArt.Characters[0]),
            ("com.brenvik.boats", RatingArt.Characters[1]),
            ("", Named("com.brenvik.painting")),
        };
        for (int i = 0; i < apps.Length; i++)
        {
            // Declared inside the loop so that each entry's listener keeps its own app; a variable
            // shared by the loop would give all of them the last one.
            var (app, picture) = apps[i];
            var entry = Box(scene, "Entry " + (i + 1), root, Entries[i], Color.white, 0.15f);
            var image = entry.GetComponent<UiImage>()!;
            (image.texture, image.preserveAspect) = (picture, true);
            var load = entry.AddComponent<appListLoadGame>();
            entry.AddComponent<Button>().onClick.Add(() => load.onClick(app));
            shown.Add(entry);
        }
        var close = Box(scene, "Close", root, CloseButton, Knob, 1);
        shown.Add(close);
        close.AddComponent<Button>().onClick.Add(() => shown.ForEach(o => o.SetActive(false)));
        close.AddComponent<appListExit>();
        Label(scene, close.transform, new Rect(0, 0, 90, 90), "X", 48, TextAnchor.MiddleCenter).color = Color.white;

        var game = Box(scene, "Game Canvas", root, new Rect(0, 0, 960, 640), Field, 0);
        Label(scene, game.transform, new Rect(0, 0, 600, 100), "The game", 60, TextAnchor.MiddleCenter).color = Color.white;
        var icons = Box(scene, "App Spot Android", root, new Rect(40, 500, 90, 90), Marker, 1);
        var control = scene.Create<ControlGameCanvas>("Canvas Switch");
        (control.GameCanvas, control.AppSpotAndroidIcon) = (game, icons);
        var play = Box(scene, "Play Button", root, GameButton, Fill, 0.4f);
        play.AddComponent<Button>().onClick.Add(control.ShowGameCanvas);
        Label(scene, play.transform, new Rect(0, 0, 300, 90), "Play", 44, TextAnchor.MiddleCenter).color = Color.white;
        // Moved behind its later siblings in the order, so that it lies over the Play button and
        // icons and takes the taps while it is shown.
        game.transform.SetSiblingIndex(root.childCount - 1);
        game.AddComponent<Button>().onClick.Add(control.HideGameCanvas);
    }

    /// <summary>A picture named after its app: a star on a round plate.</summary>
    private static Texture Named(string name)
    {
        var t = new Texture(128, 128, name);
        Painter.Fill(t, Color.clear);
        Painter.FillCircle(t, 64, 64, 60, Color.Rgb(255, 140, 200));
        Painter.Star(t, 64, 66, 46, 20, Color.Rgb(255, 214, 60));
        t.Apply();
        return t;
    }
}
