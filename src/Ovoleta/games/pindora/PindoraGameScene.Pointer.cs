using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Games.Pindora;

// The pointer hands that follow the mouse, the background's choice of sky, and the tap-to-restart
// picture (kept switched off: nothing in the level shows it).
public sealed partial class PindoraGameScene
{
    /// <summary>Height (units) of the pointer hand; its fingertip is at the pointer.</summary>
    private const float PointerHandSize = 1.1f;
    /// <summary>How far (share of its height) the fingertip stands above the middle of the hand's picture.</summary>
    private const float FingertipHeight = 0.47f;

    partial void AddPointerAndHints(SceneBuilder scene)
    {
        var sky = scene.Host.Find("_background");
        if (sky != null)
        {
            var choice = sky.AddComponent<changeBackground>();
            choice.backgroundPic = PindoraPictures.Skies.Select(p => (Texture?)p).ToList();
            // A sky per stretch of levels, from the level stored under "LEVEL".
            choice.randomBackground = false;
            choice.showThisBackgroundTillLevels = new List<int> { 5, 20, 60 };
        }

        var cam = scene.Host.Find("Main Camera")?.GetComponent<Camera>();
        PointerHand(scene, "Hand", cam, pressing: false);
        PointerHand(scene, "HandClick", cam, pressing: true);
        scene.Create<PointerOverPopup>("PointerOverPopup");

        RestartPicture(scene);
    }

    private static void PointerHand(SceneBuilder scene, string name, Camera? cam, bool pressing)
    {
        var go = scene.Create(name);
        go.transform.position = Hand.OutOfSight;
        float size = PointerHandSize * (pressing ? 0.9f : 1f);
        go.AddComponent<MeshFilter>().sharedMesh = TurnedQuad(size);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = PindoraSceneArt.Material(PindoraSceneArt.Pic.Hand);
        // The pressing hand is a little smaller and warmer, as if it pushed into the glass.
        r.color = pressing ? Color.Rgb(255, 225, 200) : Color.white;
        r.sortingOrder = 60;
        var hand = go.AddComponent<Hand>();
        hand.myCamera = cam;
        hand.standardPointer = false;
        hand.iAmHandClick = pressing;
        hand.moveY = -FingertipHeight * size;
        hand.keepOnScreen = new Vector2(size / 2, size / 2);
    }

    /// <summary>A square picture laid out so that the hand's turn stands it up facing the camera.</summary>
    private static Mesh TurnedQuad(float size)
    {
        var quad = MeshPrimitives.Quad(size, size);
        var back = Quaternion.Inverse(Hand.Turn);
        quad.vertices = quad.vertices.Select(v => Vector3.Transform(v, back)).ToArray();
        quad.normals = quad.normals.Select(n => Vector3.Transform(n, back)).ToArray();
        quad.RecalculateBounds();
        return quad;
    }

    private static void RestartPicture(SceneBuilder scene)
    {
        var canvasObject = scene.Create("RestartCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(660, 660);
        canvas.sortingOrder = 50;
        var picture = scene.Create("RestartPicture", canvasObject.transform);
        picture.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(220, 220));
        var image = picture.AddComponent<UiImage>();
        image.color = PindoraPalette.ButtonReload;
        image.roundness = 1;
        var label = scene.Create("RestartLabel", picture.transform);
        label.AddComponent<UiRect>().Stretch();
        var text = label.AddComponent<UiText>();
        text.text = "Again!";
        text.fontSize = 44;
        text.color = Color.white;
        picture.AddComponent<TouchGUITexture>().main = canvasObject;
        canvasObject.SetActive(false);
    }

    /// <summary>
    /// The pointer hands live in the level's world, under the popup's own view: while the popup shows,
    /// the system's pointer comes back so that its buttons can be aimed at.
    /// </summary>
    private sealed class PointerOverPopup : Component
    {
        protected override void LateUpdate()
        {
            bool popup = LevelCompleted.instance is { IsDestroyed: false };
            if (popup && !Screen.cursorVisible) Screen.cursorVisible = true;
            else if (!popup && Screen.cursorVisible && Host.FindObjectOfType<Hand>() is { standardPointer: false }) Screen.cursorVisible = false;
        }

        protected override void OnDestroy() => Screen.cursorVisible = true;
    }
}
