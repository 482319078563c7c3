using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>The pictures, colours and sounds of a copy's level-completed popup.</summary>
public sealed record PopupArt<TCopy> where TCopy : IEssentialsCopy
{
    public required Texture WinPanel { get; init; }
    public required Texture FailPanel { get; init; }
    public required Texture HappyCharacter { get; init; }
    public required Texture SadCharacter { get; init; }
    public required Sprite Star { get; init; }
    public required Sprite StarEmpty { get; init; }
    public required Sprite NewRecord { get; init; }
    public required Sprite ButtonMenu { get; init; }
    public required Sprite ButtonReload { get; init; }
    public required Sprite ButtonNext { get; init; }
    /// <summary>
    /// The plate the score and its title stand on, drawn under the labels; none when the panel has no plate.
    /// It belongs to the score, not the panel: a lost level hides the score, and an empty plate must go with it.
    /// </summary>
    public Sprite? ScorePlate { get; init; }
    /// <summary>What the popup's camera shows around the panel.</summary>
    public required Color Backdrop { get; init; }
    /// <summary>The level-end sounds: the win's, one per star, the new record's and the lost level's.</summary>
    public required Func<List<AudioControllerCore<TCopy>.AudioSetting>> Sounds { get; init; }
}

/// <summary>
/// A copy's level-completed popup template: a panel (its lost look after a loss) with the character on top,
/// three stars that pop in one after another, the new-record badge, the score with its title, and three
/// round buttons below: levels, again, on. It stands far from the play field with a camera of its own,
/// which has the screen to itself while the popup is on show and turns taps into the popup's world points.
/// </summary>
public static class PopupBuilder<TCopy> where TCopy : IEssentialsCopy
{
    public const string TemplateName = "LevelCompleted";
    /// <summary>Where the popup stands, far from any play field.</summary>
    public static readonly Vector3 Origin = new(0, -500, 0);
    /// <summary>Half the width and height (units) the popup's camera always shows.</summary>
    public static readonly Vector2 HalfView = new(3.3f, 4.4f);

    public static ObjectTemplate Template(CopyKit<TCopy> kit, PopupArt<TCopy> art) => new(TemplateName, root => Build(root, kit, art));

    /// <summary>As <see cref="Template(CopyKit{TCopy}, PopupArt{TCopy})"/>, with the copy's own touches made after the build.</summary>
    public static ObjectTemplate Template(CopyKit<TCopy> kit, PopupArt<TCopy> art, Action<GameObject> finish) =>
        new(TemplateName, root => { Build(root, kit, art); finish(root); });

    private static void Build(GameObject root, CopyKit<TCopy> kit, PopupArt<TCopy> art)
    {
        var host = root.Host;
        root.transform.position = Origin;
        // The panel's component comes first, so that its start (which settles the outcome and the record
        // and trims the sound list) runs before the sound player's.
        var panel = kit.AddLevelCompleted(root);
        root.AddComponent<AudioSource>();
        kit.AddAudioController(root).audioController.AddRange(art.Sounds());
        panel.LogObject = kit.LevelLogTemplate;

        var camObject = host.CreateObject("PopupCamera", root.transform);
        camObject.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.depth = 10;
        cam.backgroundColor = art.Backdrop;
        var screen = host.Screen;
        cam.orthographicSize = MathF.Max(HalfView.Y, HalfView.X * screen.height / MathF.Max(1, screen.width));
        var labels = kit.AddTextTool(camObject);
        labels.showTextInOptions = true;
        labels.cam = cam;
        panel.cam = cam;

        panel.winTexture = art.WinPanel;
        panel.failedTexture = art.FailPanel;
        panel.failedCharacterTexture = art.SadCharacter;
        panel.backgroundRenderer = Picture(host, root.transform, "Background", art.WinPanel, new Vector3(0, 0.1f, 0), new Vector2(5.8f, 6.4f), 1);
        panel.topCharacterRenderer = Picture(host, root.transform, "Character", art.HappyCharacter, new Vector3(0, 3.35f, 0), new Vector2(1.9f, 1.9f), 3);

        var slots = new[] { new Vector3(-1.5f, 1.35f, 0), new Vector3(0, 1.7f, 0), new Vector3(1.5f, 1.35f, 0) };
        var stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 1.6f : 1.25f;
            string n = (i + 1).ToString(CultureInfo.InvariantCulture);
            Sprite(host, root.transform, "StarSlot " + n, art.StarEmpty, slots[i], size, 2);
            stars[i] = Sprite(host, root.transform, "Star " + n, art.Star, slots[i], size, 3);
            PopIn(stars[i], 0.5f + 0.35f * i);
        }
        (panel.star_1, panel.star_2, panel.star_3) = (stars[0], stars[1], stars[2]);
        var badge = Sprite(host, root.transform, "NewRecord", art.NewRecord, new Vector3(2.2f, -0.3f, 0), 1.3f, 4);
        badge.transform.localEulerAngles = new Vector3(0, 0, -15);
        PopIn(badge, 1.6f);
        panel.newRecord = badge;

        // The score plate: the labels stand on it, and hiding it (a lost level) hides them.
        var plate = host.CreateObject("ScorePlate", root.transform);
        plate.transform.localPosition = new Vector3(0.85f, -1.3f, 0);
        panel.scoreText = plate.transform;
        if (art.ScorePlate != null) Sprite(host, plate.transform, "Plate", art.ScorePlate, new Vector3(-0.85f, 0, 0), 1, 2);
        panel.scoreTextShadow = Point(host, root.transform, "ScoreTextShadow", new Vector3(0.89f, -1.34f, 0));
        panel.scoreTitle = Point(host, root.transform, "ScoreTitle", new Vector3(-0.9f, -1.3f, 0));
        panel.scoreTitleShadow = Point(host, root.transform, "ScoreTitleShadow", new Vector3(-0.86f, -1.34f, 0));

        Button(host, kit, root.transform, "ButtonMenu", art.ButtonMenu, new Vector3(-1.8f, -2.85f, 0)).isMenu = true;
        Button(host, kit, root.transform, "ButtonReload", art.ButtonReload, new Vector3(0, -2.85f, 0)).isReload = true;
        Button(host, kit, root.transform, "ButtonNext", art.ButtonNext, new Vector3(1.8f, -2.85f, 0)).isNext = true;
    }

    /// <summary>A plain rounded score plate at the panels' scale (80 pixels a unit), the width of a 464-pixel panel's inside.</summary>
    public static Sprite ScorePlateSprite(string name, Color color)
    {
        var t = new Texture(332, 78, name);
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 4, 4, 324, 70, 35, color);
        t.Apply();
        return new Sprite(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), 80) { name = name };
    }

    private static void PopIn(GameObject go, float delay) => go.AddComponent<PopIn>().delay = delay;

    private static NavigationButtonsCore<TCopy> Button(EngineHost host, CopyKit<TCopy> kit, Transform root, string name, Sprite picture, Vector3 at)
    {
        var button = host.CreateObject(name, root);
        button.transform.localPosition = at;
        // The world scale is the tap area: the round picture fills it.
        button.transform.localScale = new Vector3(1.45f, 1.45f, 1);
        var nav = kit.AddNavigationButtons(button);
        nav.isNext = false;
        nav.gameSingleSceneName = TCopy.Profile.GameScene;
        nav.gameFinishScene = TCopy.Profile.FinishScene;
        var face = host.CreateObject("Picture", button.transform);
        var r = face.AddComponent<SpriteRenderer>();
        r.sprite = picture;
        r.sortingOrder = 4;
        // Buttons that fade in show by their fade when they take touches; a grow-in would look ready early.
        if (!TCopy.Profile.ButtonsFadeIn) PopIn(face, 0.3f);
        return nav;
    }

    private static MeshRenderer Picture(EngineHost host, Transform root, string name, Texture texture, Vector3 at, Vector2 scale, int order)
    {
        var go = host.CreateObject(name, root);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(scale, 1);
        go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad();
        var r = go.AddComponent<MeshRenderer>();
        // Its own material: the popup swaps the picture for a loss, and no other popup may see that.
        r.sharedMaterial = new Material(Material.FindShader("Unlit/Transparent")!) { name = name, mainTexture = texture };
        r.sortingOrder = order;
        return r;
    }

    /// <summary>A picture under the popup's root at a place of its own, <paramref name="size"/> units large.</summary>
    public static GameObject Sprite(EngineHost host, Transform root, string name, Sprite picture, Vector3 at, float size, int order)
    {
        var go = host.CreateObject(name, root);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(size, size, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = picture;
        r.sortingOrder = order;
        return go;
    }

    /// <summary>A point under the popup's root where a label stands.</summary>
    public static Transform Point(EngineHost host, Transform root, string name, Vector3 at)
    {
        var go = host.CreateObject(name, root);
        go.transform.localPosition = at;
        return go.transform;
    }
}
