using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The Pindora level-completed popup's template: a sunny panel (a grey-violet one after a loss) with the
/// box character on top, three stars that pop in one after another, the new-record badge, the score on
/// its plate, and three round buttons below: levels, again, on. It stands far from the play field
/// with a camera of its own, which has the screen to itself while the popup is on show and turns taps
/// into the popup's world points; a won level throws confetti.
/// </summary>
public static class PindoraPopup
{
    public const string TemplateName = "LevelCompleted";

    public static ObjectTemplate Template { get; } = new(TemplateName, Build);

    private static void Build(GameObject root)
    {
        var host = root.Host;
        root.transform.position = PindoraTuning.PopupOrigin;
        // The panel's component comes first, so that its start (which settles the outcome and the
        // record) runs before anything else on the popup that reads them.
        var panel = root.AddComponent<LevelCompleted>();
        PindoraFrameworkObjects.AddPopupSounds(root);
        panel.LogObject = BrenvikLevelLogs.Template;

        var camObject = host.CreateObject("PopupCamera", root.transform);
        camObject.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.depth = 10;
        cam.backgroundColor = PindoraPalette.Backdrop;
        camObject.AddComponent(new FieldCamera { halfWidth = PindoraTuning.PopupHalfView.X, halfHeight = PindoraTuning.PopupHalfView.Y });
        var labels = camObject.AddComponent<TextTool>();
        labels.showTextInOptions = true;
        labels.cam = cam;
        panel.cam = cam;

        var backdrop = root.AddComponent<PopupBackdrop>();
        backdrop.own = cam;
        var confetti = host.CreateObject("Confetti", root.transform);
        confetti.transform.localPosition = new Vector3(0, 1.5f, -1);
        var burst = confetti.AddComponent<ConfettiBurst>();
        PindoraSceneArt.Dress(burst);
        backdrop.confetti = burst;

        panel.winTexture = PindoraPictures.WinPanel;
        panel.failedTexture = PindoraPictures.FailPanel;
        panel.failedCharacterTexture = PindoraPictures.SadCharacter;
        panel.backgroundRenderer = Picture(host, root.transform, "Background", PindoraPictures.WinPanel, Vector3.Zero, new Vector2(3f, 3.5f), 1);
        panel.topCharacterRenderer = Picture(host, root.transform, "Character", PindoraPictures.HappyCharacter, new Vector3(0, 3.35f, 0), new Vector2(0.95f, 0.95f), 3);

        var slots = new[] { new Vector3(-1.6f, 1.0f, 0), new Vector3(0, 1.35f, 0), new Vector3(1.6f, 1.0f, 0) };
        var stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 1.7f : 1.35f;
            Sprite(host, root.transform, "StarSlot " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), PindoraSceneArt.Pic.StarEmpty, slots[i], size, 2);
            stars[i] = Sprite(host, root.transform, "Star " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), PindoraSceneArt.Pic.Star, slots[i], size, 3);
            stars[i].AddComponent<PopIn>().delay = 0.5f + 0.35f * i;
        }
        (panel.star_1, panel.star_2, panel.star_3) = (stars[0], stars[1], stars[2]);
        var badge = Sprite(host, root.transform, "NewRecord", PindoraSceneArt.Pic.NewRecord, new Vector3(2.35f, -0.55f, 0), 1.3f, 4);
        badge.transform.localEulerAngles = new Vector3(0, 0, -15);
        badge.AddComponent<PopIn>().delay = 1.6f;
        panel.newRecord = badge;

        // The score plate: the labels stand on it, and hiding it (a lost level) hides them.
        var plate = host.CreateObject("ScorePlate", root.transform);
        plate.transform.localPosition = new Vector3(0.85f, -1.84f, 0);
        panel.scoreText = plate.transform;
        panel.scoreTextShadow = Point(host, root.transform, "ScoreTextShadow", new Vector3(0.89f, -1.88f, 0));
        panel.scoreTitle = Point(host, root.transform, "ScoreTitle", new Vector3(-0.9f, -1.84f, 0));
        panel.scoreTitleShadow = Point(host, root.transform, "ScoreTitleShadow", new Vector3(-0.86f, -1.88f, 0));

        Button(host, root.transform, "ButtonMenu", PindoraSceneArt.Pic.ButtonMenu, new Vector3(-2f, -3.55f, 0)).isMenu = true;
        Button(host, root.transform, "ButtonReload", PindoraSceneArt.Pic.ButtonReload, new Vector3(0, -3.55f, 0)).isReload = true;
        Button(host, root.transform, "ButtonNext", PindoraSceneArt.Pic.ButtonNext, new Vector3(2f, -3.55f, 0)).isNext = true;
    }

    private static NavigationButtons Button(EngineHost host, Transform root, string name, PindoraSceneArt.Pic picture, Vector3 at)
    {
        var button = host.CreateObject(name, root);
        button.transform.localPosition = at;
        // The world scale is the tap area: the round picture fills it.
        button.transform.localScale = new Vector3(1.5f, 1.5f, 1);
        var nav = button.AddComponent<NavigationButtons>();
        nav.isNext = false;
        nav.gameSingleSceneName = PindoraCopy.Profile.GameScene;
        nav.gameFinishScene = PindoraCopy.Profile.FinishScene;
        var face = host.CreateObject("Picture", button.transform);
        var r = face.AddComponent<SpriteRenderer>();
        r.sprite = PindoraSceneArt.Get(picture);
        r.sortingOrder = 4;
        face.AddComponent<PopIn>().delay = 0.3f;
        return nav;
    }

    private static MeshRenderer Picture(EngineHost host, Transform root, string name, Texture texture, Vector3 at, Vector2 scale, int order)
    {
        var go = host.CreateObject(name, root);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(scale, 1);
        go.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
        var r = go.AddComponent<MeshRenderer>();
        // Its own material: the popup swaps the picture for a loss, and no other popup may see that.
        r.sharedMaterial = new Material(Material.FindShader("Unlit/Transparent")!) { name = name, mainTexture = texture };
        r.sortingOrder = order;
        return r;
    }

    private static GameObject Sprite(EngineHost host, Transform root, string name, PindoraSceneArt.Pic picture, Vector3 at, float size, int order)
        => PopupBuilder<PindoraCopy>.Sprite(host, root, name, PindoraSceneArt.Get(picture), at, size, order);

    private static Transform Point(EngineHost host, Transform root, string name, Vector3 at) => PopupBuilder<PindoraCopy>.Point(host, root, name, at);
}
