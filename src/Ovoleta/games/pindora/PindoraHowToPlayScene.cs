using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// "Pindora_InApp_HowToPlay", shown before the very first level: three boxes of one colour side by side,
/// a hand tapping them and the points they give, a lone box of another colour that gives none; a tap
/// anywhere starts the game.
/// </summary>
public sealed class PindoraHowToPlayScene : SceneDefinition
{
    public const string SceneName = "Pindora_InApp_HowToPlay";

    public override string Name => SceneName;

    /// <summary>Width (units) of the start button under the example.</summary>
    private const float TapPlateWidth = 4.8f;

    public override void Build(SceneBuilder scene)
    {
        PindoraPageArt.Camera(scene);
        // A tap anywhere starts the game, so the whole page is its button: no banner on it.
        PindoraModule.Instance.AddBanner(scene);
        PindoraPageArt.Sky(scene);
        var ink = PindoraPalette.Ink;
        PindoraPageArt.Caption(scene, "Title", "Tap boxes of one colour", new Vector2(0, 3.3f), 0.55f, ink);
        PindoraPageArt.Caption(scene, "Hint", "3 or more touching: they pop!", new Vector2(0, 2.5f), 0.4f, ink);

        // Three blue boxes in a row and a pink one beside them, on a shelf.
        for (int i = 0; i < 3; i++) Box(scene, 0, new Vector2(-2.2f + i * 1.05f, 0), pyramid: i == 1);
        Box(scene, 2, new Vector2(1.6f, 0), pyramid: false);
        var shelf = scene.Create("Shelf");
        shelf.transform.position = new Vector3(-0.3f, -0.62f, 0);
        shelf.transform.localScale = new Vector3(5.2f, 0.22f, 1);
        var shelfShape = shelf.AddComponent<ShapeRenderer>();
        shelfShape.shape = ShapeKind.RoundedRectangle;
        shelfShape.roundness = 1;
        shelfShape.color = PindoraPalette.GlassRim;

        var points = scene.Create("Points");
        points.transform.position = new Vector3(-1.15f, 1.35f, -0.5f);
        points.transform.localScale = new Vector3(1.1f * PindoraScoreArt.Aspect / 2, 0.55f, 1);
        points.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
        var pr = points.AddComponent<MeshRenderer>();
        pr.sharedMaterial = PindoraScoreArt.Picture("30");
        pr.color = PindoraPalette.BoxColours[0];
        pr.sortingOrder = 10;

        var hand = scene.Create("Hand");
        hand.transform.position = new Vector3(-0.85f, -0.75f, -1);
        hand.transform.localScale = new Vector3(1.4f, 1.4f, 1);
        var hr = hand.AddComponent<SpriteRenderer>();
        hr.sprite = PindoraSceneArt.Get(PindoraSceneArt.Pic.Hand);
        hr.sortingOrder = 12;
        var tap = new AnimationClip("Tap", 1f, loop: true)
            .PositionKey(0, new Vector3(-0.85f, -0.75f, -1)).PositionKey(0.35f, new Vector3(-1.0f, -0.45f, -1))
            .PositionKey(0.5f, new Vector3(-1.0f, -0.45f, -1)).PositionKey(1f, new Vector3(-0.85f, -0.75f, -1));
        var anim = hand.AddComponent<Engine.Animation>();
        anim.AddClip(tap);
        anim.Play();

        // The entry page's glossy start button, its play disc at the left end clear of the words.
        var plate = scene.Create("TapPlate");
        plate.transform.position = new Vector3(0, -3.0f, 0);
        // A sprite keeps its picture's shape: the scale sets its width.
        plate.transform.localScale = new Vector3(TapPlateWidth, TapPlateWidth, 1);
        var plateLook = plate.AddComponent<SpriteRenderer>();
        plateLook.sprite = PindoraEntryArt.StartButton;
        plateLook.sortingOrder = 15;
        var pulse = new AnimationClip("Pulse", 1.2f, loop: true)
            .ScaleKey(0, plate.transform.localScale).ScaleKey(0.6f, plate.transform.localScale * 1.06f).ScaleKey(1.2f, plate.transform.localScale);
        var pulseAnim = plate.AddComponent<Engine.Animation>();
        pulseAnim.AddClip(pulse);
        pulseAnim.Play();
        PindoraPageArt.Caption(scene, "TapToPlay", "Tap to play", new Vector2(0.35f, -3.0f), 0.5f, Color.white);

        scene.Create<Click>("Click");
    }

    private static void Box(SceneBuilder scene, int kind, Vector2 at, bool pyramid)
    {
        var box = scene.Create("Picture " + (pyramid ? "P" : "B") + kind.ToString(System.Globalization.CultureInfo.InvariantCulture));
        box.transform.position = new Vector3(at, 0);
        box.transform.localScale = Vector3.One * PindoraTuning.BoxScale;
        box.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
        box.AddComponent<MeshRenderer>().sharedMaterial = PindoraBoxArt.KindMaterial(kind, pyramid);
    }
}
