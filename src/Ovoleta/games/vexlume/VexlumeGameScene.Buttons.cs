/*
 * Builds the game scene's touch controls and tutorial objects, and hands them to the components
 * that hold them, mainly ControlButtons and Grid. PlayButtons needs a finished Grid component; it
 * makes each sprite button through Button, stores the transforms in ControlButtons, and then calls
 * Tutorial, which looks that component up again to animate the five move buttons. The next-level
 * button, its popup, the skip button, the hand and the explaining picture start with their
 * renderers disabled, while their objects and components already exist.
 */
using System.Numerics;
using Engine;
using static InApp_Vexlume.VexlumeTuning;

namespace InApp_Vexlume;

// The play buttons, the next-level button with its popup, and the skip-tutorial button.
public sealed partial class VexlumeGameScene
{
    private static void PlayButtons(SceneBuilder scene, Grid grid)
    {
        var controls = scene.Create<ControlButtons>("ControlButtons");
        // Entry i takes its x from BottomButtonsX[i], so the two must keep the same order and
        // length: ButtonRotate is entry 3 and stands at x 2.35.
        var bottom = new[] { ("ButtonLeft", VexlumeArt.Pic.Left), ("ButtonDown", VexlumeArt.Pic.Down), ("ButtonRight", VexlumeArt.Pic.Right), ("ButtonRotate", VexlumeArt.Pic.Rotate), ("ButtonChangeColor", VexlumeArt.Pic.Colour) };
        var made = new Dictionary<string, Transform>();
        for (int i = 0; i < bottom.Length; i++)
            made[bottom[i].Item1] = Button(scene, controls.gameObject, bottom[i].Item1, bottom[i].Item2, new Vector3(BottomButtonsX[i], BottomButtonsY, -1), BigButton);
        // Paired by index with SideButtonsY in the same way: ButtonRestartLevel is entry 1 and
        // stands at y -1.5.
        var side = new[] { ("ButtonPause", VexlumeArt.Pic.Pause), ("ButtonRestartLevel", VexlumeArt.Pic.Restart), ("ButtonHome", VexlumeArt.Pic.Home) };
        for (int i = 0; i < side.Length; i++)
            made[side[i].Item1] = Button(scene, controls.gameObject, side[i].Item1, side[i].Item2, new Vector3(SideX, SideButtonsY[i], -1), SmallButton);
        controls.buttonLeft = made["ButtonLeft"];
        controls.buttonRight = made["ButtonRight"];
        controls.buttonDown = made["ButtonDown"];
        controls.buttonRotate = made["ButtonRotate"];
        controls.buttonChangeColor = made["ButtonChangeColor"];
        controls.buttonPause = made["ButtonPause"];
        controls.buttonRestartLevel = made["ButtonRestartLevel"];
        controls.buttonHome = made["ButtonHome"];
        // Taken while the dictionary holds just the eight buttons made above. The next-level and
        // skip buttons never enter it, so the grid's list leaves them out.
        grid.playButtons = made.Values.Select(t => (Renderer)t.gameObject.GetComponent<SpriteRenderer>()!).ToList();
        grid.changeColorButton = controls.buttonChangeColor;

        var next = Button(scene, controls.gameObject, "ButtonNextLevel", VexlumeArt.Pic.NextLevel, NextLevelButton, SmallButton);
        controls.buttonNextLevel = next;
        var popup = scene.Create("LevelCompletedPopup");
        popup.transform.position = PopupAt;
        popup.transform.localScale = new Vector3(PopupSize, PopupSize, 1);
        var popupPicture = popup.AddComponent<SpriteRenderer>();
        popupPicture.sprite = VexlumeArt.Sprite(VexlumeArt.Pic.Popup);
        popupPicture.sortingOrder = PopupOrder;
        popupPicture.enabled = false;
        next.gameObject.GetComponent<SpriteRenderer>()!.enabled = false;
        next.gameObject.AddComponent<ButtonNextLevel>().levelCompletedPopup = popupPicture;

        var gestures = scene.Create<Gestures>("Gestures");
        gestures.gestureListener = controls.gameObject;

        // Has to follow the assignments above, because Tutorial reads the move buttons back from
        // ControlButtons and uses them without a null check.
        Tutorial(scene, grid);

        // Stands exactly on the next-level button, so the two would overlap if both renderers were
        // on.
        var skip = Button(scene, controls.gameObject, "ButtonSkipTutorial", VexlumeArt.Pic.Skip, SkipButton, SmallButton);
        skip.gameObject.GetComponent<SpriteRenderer>()!.enabled = false;
        skip.gameObject.AddComponent<ButtonSkipTutorial>();
    }

    /// <summary>The move buttons' pulse, the hand that shows each move, and the picture that explains a special.</summary>
    private static void Tutorial(SceneBuilder scene, Grid grid)
    {
        // The keys are absolute scales, 2.1 to 2.52 and back to 2.1, so the clip fits only buttons
        // built at BigButton; a side button would jump from 1.7 to 2.1. Equal first and last keys
        // let the loop repeat without a jerk.
        var pulse = new AnimationClip(Grid.PulseClip, 0.8f, loop: true)
            .ScaleKey(0, new Vector3(BigButton, BigButton, 1)).ScaleKey(0.4f, new Vector3(BigButton * 1.2f, BigButton * 1.2f, 1)).ScaleKey(0.8f, new Vector3(BigButton, BigButton, 1));
        // Found by object name, so this string must match the one PlayButtons creates.
        var controls = scene.Host.Find("ControlButtons")!.GetComponent<ControlButtons>()!;
        foreach (var b in new[] { controls.buttonLeft, controls.buttonRight, controls.buttonDown, controls.buttonRotate, controls.buttonChangeColor })
            b!.gameObject.AddComponent<Animation>().AddClip(pulse);

        var handObject = scene.Create("Hand");
        handObject.transform.position = new Vector3(0, 0, -3);
        handObject.transform.localScale = new Vector3(2.2f, 2.2f, 1);
        var picture = handObject.AddComponent<SpriteRenderer>();
        picture.sprite = VexlumeArt.Sprite(VexlumeArt.Pic.HandUp);
        // Order 22 puts the hand above the popup and the explaining picture, which both use 20.
        picture.sortingOrder = PopupOrder + 2;
        picture.enabled = false;
        // The offset follows the finger drawn by VexlumeArt.HandPicture: its centre is at 0.14 +
        // 0.07 = 0.21 of the cell's width, which is -0.29 from the middle. Move one and the other
        // must follow.
        var tip = scene.Create("FingerPoint", handObject.transform);
        // The fingertip stands at the top left of the hand's picture.
        tip.transform.localPosition = new Vector3(-0.29f, 0.38f, 0);
        var hand = handObject.AddComponent<BrenvikGameEssentials_InApp_Vexlume.Hand>();
        hand.fingerPoint = tip.transform;
        hand.onFingerUpTexture = VexlumeArt.Sprite(VexlumeArt.Pic.HandUp);
        hand.onFingerDownTexture = VexlumeArt.Sprite(VexlumeArt.Pic.HandDown);
        hand.gameObjCallback = grid.gameObject;
        grid.handTutor = handObject;

        var how = scene.Create("HowToShowImage");
        how.transform.position = new Vector3(0, 1.5f, -2);
        how.transform.localScale = new Vector3(12.4f, 7.75f, 1);
        how.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad();
        var r = how.AddComponent<MeshRenderer>();
        // The material is made for this quad alone, so changing its texture touches no other
        // renderer. It starts on the first entry of the list HowToShowImage gets below, which
        // therefore must not be empty.
        r.sharedMaterial = new Material(Material.FindShader("Unlit/Transparent")!) { name = "HowTo", mainTexture = VexlumeTutorialArt.All[0].texture };
        r.sortingOrder = PopupOrder;
        r.enabled = false;
        how.AddComponent<HowToShowImage>().howToElements = VexlumeTutorialArt.All;
        grid.tutorialPicture = r;
        scene.Create<LevelTutorialText>("LevelTutorialText");
    }

    /// <summary>
    /// Makes one clickable-looking sprite with its click sound and returns its transform. Callers
    /// fetch the SpriteRenderer from it without a null check, so that component has to stay on this
    /// same object.
    /// </summary>
    private static Transform Button(SceneBuilder scene, GameObject parent, string name, VexlumeArt.Pic pic, Vector3 at, float size)
    {
        var go = scene.Create(name, parent.transform);
        go.transform.position = at;
        go.transform.localScale = new Vector3(size, size, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = VexlumeArt.Sprite(pic);
        r.sortingOrder = ButtonOrder;
        go.AddComponent<AudioSource>();
        go.AddComponent<BrenvikGameEssentials_InApp_Vexlume.AnimationSoundController>().audioController.Add(new() { audioClip = VexlumeSounds.Click });
        return go.transform;
    }
}
